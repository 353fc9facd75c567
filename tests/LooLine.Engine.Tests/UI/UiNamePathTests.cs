/*
 * Checks how slash-separated name paths pick an element, using two buttons with the same name: one
 * inside a panel of a popup, the other in a shop drawn over that popup. Names run from the
 * outermost object inwards, and levels in between may be left out.
 */
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiNamePathTests
{
    [Fact]
    public void A_name_path_finds_the_button_inside_the_named_objects_and_a_wrong_path_finds_none()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var consent = f.Box("PopupGDPR", 0, 0, 1080, 1920);
        var panel = f.Box("Panel", 100, 100, 800, 800, consent);
        var allow = f.ButtonBox("Allow", 10, 10, 200, 100, log, panel);
        var shop = f.Box("Shop", 0, 0, 1080, 1920);
        var shopAllow = f.ButtonBox("Allow", 10, 10, 200, 100, log, shop);
        f.Step();

        // "PopupGDPR/Allow" skips the panel and still matches, while "Popup/Allow" finds nothing
        // because each name must match whole.
        var cases = new (string Path, Button? Expected)[]
        {
            ("Allow", shopAllow), // the topmost of the two
            ("PopupGDPR/Allow", allow),
            ("PopupGDPR/Panel/Allow", allow),
            ("Shop/Allow", shopAllow),
            ("Panel/PopupGDPR/Allow", null), // outer names come first
            ("Shop/Panel/Allow", null),
            ("PopupGDPR/Deny", null),
            ("Popup/Allow", null),
        };
        foreach (var (path, expected) in cases) Assert.True(ReferenceEquals(expected, f.Runtime.Ui.FindButton(path)), path);
        // The click goes through although the shop covers the popup.
        Assert.True(f.Runtime.Ui.Click("PopupGDPR/Allow"));
        Assert.Equal(new[] { "click Allow" }, log);
        Assert.Same(panel, f.Runtime.Ui.FindElement("PopupGDPR/Panel"));
        Assert.Null(f.Runtime.Ui.FindElement("Shop/Panel"));
        // Switching off the outer object is enough to hide the panel inside it from the search.
        consent.SetActive(false);
        Assert.Null(f.Runtime.Ui.FindElement("PopupGDPR/Panel"));
    }
}
