using LooLine.Engine.Rendering;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>One cross-promotion card of the house adverts: a part of the game it invites the player to.</summary>
/// <param name="title">The headline.</param>
/// <param name="line">One line under it.</param>
/// <param name="action">The call to action on its button.</param>
/// <param name="main">The card's colour.</param>
/// <param name="dark">Its darker shade, for the button and the frame.</param>
/// <param name="picture">The drawing in the card's window.</param>
public sealed class HouseCard(string title, string line, string action, Color main, Color dark, Sprite picture)
{
    private Sprite? _frame;

    /// <summary>The headline.</summary>
    public string Title { get; } = title;

    /// <summary>One line under it.</summary>
    public string Line { get; } = line;

    /// <summary>The call to action.</summary>
    public string Action { get; } = action;

    /// <summary>The card's colour.</summary>
    public Color Main { get; } = main;

    /// <summary>Its darker shade.</summary>
    public Color Dark { get; } = dark;

    /// <summary>The drawing in the card's window.</summary>
    public Sprite Picture { get; } = picture;

    /// <summary>The billboard frame the picture hangs in on an in-game surface.</summary>
    public Sprite Frame => _frame ??= HouseCardArt.Frame(Dark);
}
