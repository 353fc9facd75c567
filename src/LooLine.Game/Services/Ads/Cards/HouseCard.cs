using LooLine.Engine.Rendering;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>One cross-promotion card of the house adverts: a part of the game it invites the player to.</summary>
/// <param name="Title">The headline.</param>
/// <param name="Line">One line under it.</param>
/// <param name="Action">The call to action on its button.</param>
/// <param name="Main">The card's colour.</param>
/// <param name="Dark">Its darker shade, for the button and outlines.</param>
/// <param name="Picture">The drawing in the card's window.</param>
public sealed record HouseCard(string Title, string Line, string Action, Color Main, Color Dark, Sprite Picture);
