using System.Globalization;

namespace LooLine.Game.Services.Analytics;

/// <summary>One named, typed value of an analytics event: a text, a 64-bit integer or a 64-bit float.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, string text, long integer, double floating)
    {
        Name = name;
        Kind = kind;
        Text = text;
        Integer = integer;
        Floating = floating;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The type it travels as.</summary>
    public AnalyticsParameterKind Kind { get; }

    /// <summary>The value of a text parameter.</summary>
    public string Text { get; }

    /// <summary>The value of an integer parameter.</summary>
    public long Integer { get; }

    /// <summary>The value of a floating parameter.</summary>
    public double Floating { get; }

    /// <summary>A text parameter.</summary>
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsParameterKind.Text, value ?? "", 0, 0d);

    /// <summary>An integer parameter.</summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, "", value, 0d);

    /// <summary>A floating parameter.</summary>
    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Floating, "", 0, value);

    /// <inheritdoc />
    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Integer => $"{Name}={Integer.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsParameterKind.Floating => $"{Name}={Floating.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}
