namespace LooLine.Hosting.Painting;

/// <summary>One rasterised character: its coverage bitmap (one byte a pixel, rows top-down) and where it sits on the line.</summary>
public sealed record Glyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, int Width, int Height, byte[] Coverage);
