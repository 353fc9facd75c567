namespace LooLine.Game.Progress;

/// <summary>The skins of one character type; the array index is the skin index used everywhere.</summary>
public sealed class DataItem
{
    /// <summary>The character type the skins are for.</summary>
    public eTypeCharacter eTypeCharacter;

    /// <summary>The skins.</summary>
    public InfoItem[] infoItems = Array.Empty<InfoItem>();
}
