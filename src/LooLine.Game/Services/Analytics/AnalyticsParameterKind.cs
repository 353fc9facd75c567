namespace LooLine.Game.Services.Analytics;

/// <summary>The type a parameter travels as.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Integer,
    Floating,
}
