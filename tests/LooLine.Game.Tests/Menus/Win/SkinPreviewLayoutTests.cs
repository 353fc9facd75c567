/*
 * Wins a level, lets the win menu run for two seconds, and asks PreviewReach for whatever the
 * preview of one side puts into the caption's rectangle; the answer must be empty.
 */
using LooLine.Engine.UI;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The look being earned stands under the win menu's caption in every skin.</summary>
public sealed class SkinPreviewLayoutTests
{
    [Theory]
    [InlineData(eTypeCharacter.Male)]
    [InlineData(eTypeCharacter.Female)]
    public void No_skin_of_the_preview_reaches_into_the_caption(eTypeCharacter side)
    {
        using var f = new HomeFixture();
        f.PlayAndWin();
        f.Seconds(2f);
        var win = f.Win!;
        var preview = side == eTypeCharacter.Female ? win.femaleAnim! : win.maleAnim!;
        var other = side == eTypeCharacter.Female ? win.maleAnim! : win.femaleAnim!;
        // Hidden so that only the side under test stands in the reward group.
        f.Do(() => other.SceneObject.SetActive(false));
        var caption = win.rewardObj!.Transform.Find("Caption")!.SceneObject.GetComponent<RectTransform>()!.Rect;
        Assert.Empty(PreviewReach.Into(f, preview, side, caption));
    }
}
