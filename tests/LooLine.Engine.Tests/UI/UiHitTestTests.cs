/*
 * Checks which element the UI reports under a canvas point, by placing boxes through a UiFixture
 * and asking its At helper, which turns the y-up point into a y-down screen point first. No test
 * steps a frame, so each answer has to follow the tree and the component values as they stand at
 * the call. Several tests ask the same point twice with one property changed in between. xUnit
 * builds a new instance of the class per test, so each starts with its own runtime and a canvas of
 * sort order 0.
 */
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiHitTestTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        // Box a spans 0 to 500 on both axes and b spans 250 to 750, so (300, 300) lies in both,
        // (100, 100) only in a, and (900, 1500) in neither.
        var a = _ui.Box("a", 0, 0, 500, 500);
        var b = _ui.Box("b", 250, 250, 500, 500);
        Assert.Same(b, _ui.At(300, 300));
        Assert.Same(a, _ui.At(100, 100));
        Assert.Null(_ui.At(900, 1500));

        b.Transform.SetAsFirstSibling();
        Assert.Same(a, _ui.At(300, 300));

        // A child is placed from its parent's corner. Since a sits at the origin, the child spans
        // 280 to 330 and beats the parent that contains it.
        var child = _ui.Box("child", 280, 280, 50, 50, parent: a);
        Assert.Same(child, _ui.At(300, 300));
    }

    [Fact]
    public void An_element_scaled_to_nothing_is_not_hit_until_it_has_grown()
    {
        var below = _ui.Box("below", 0, 0, 1080, 1920);
        // With its bottom-left pivot the button spans 440 to 640 by 860 to 1060, so (540, 960) is
        // its centre at full scale. At scale zero it shrinks to its pivot and the box below
        // answers.
        var button = _ui.Box("button", 440, 860, 200, 200);
        button.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        Assert.Same(below, _ui.At(540, 960));
        button.Transform.LocalScale = System.Numerics.Vector3.One;
        Assert.Same(button, _ui.At(540, 960));
    }

    [Fact]
    public void A_higher_canvas_sort_order_is_on_top_whatever_the_creation_order()
    {
        // The low canvas is made last, so creation order alone would favour it. Changing 5 to -5
        // leaves orders -5, -1 and 0, and the fixture's own canvas wins.
        var top = _ui.NewCanvas("top", 5);
        var low = _ui.NewCanvas("low", -1);
        var onTop = _ui.Box("onTop", 0, 0, 1080, 1920, parent: top);
        _ui.Box("onLow", 0, 0, 1080, 1920, parent: low);
        var onDefault = _ui.Box("onDefault", 0, 0, 1080, 1920);
        Assert.Same(onTop, _ui.At(540, 960));

        top.GetComponent<Canvas>()!.SortOrder = -5;
        Assert.Same(onDefault, _ui.At(540, 960));
    }

    [Fact]
    public void Elements_the_pointer_passes_through_are_skipped()
    {
        // Everything made after this box covers the same point and comes later in order, so a
        // single element that failed to be skipped would be returned in its place.
        var below = _ui.Box("below", 0, 0, 1080, 1920);
        var noTarget = _ui.Box("noTarget", 0, 0, 1080, 1920);
        noTarget.GetComponent<Image>()!.RaycastTarget = false;
        var groupOpen = _ui.Box("groupOpen", 0, 0, 1080, 1920);
        groupOpen.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        _ui.Box("inOpenGroup", 0, 0, 1080, 1920, parent: groupOpen);
        var faded = _ui.Box("faded", 0, 0, 1080, 1920);
        faded.AddComponent(new CanvasGroup { Alpha = 0f });
        _ui.Box("inFaded", 0, 0, 1080, 1920, parent: faded);
        _ui.Box("inactive", 0, 0, 1080, 1920).SetActive(false);
        _ui.Box("disabledImage", 0, 0, 1080, 1920).GetComponent<Image>()!.Enabled = false;
        _ui.Box("text", 0, 0, 1080, 1920, image: false).AddComponent(new Label { Text = "hello" });
        _ui.Box("plain", 0, 0, 1080, 1920, image: false);

        Assert.Same(below, _ui.At(540, 960));
    }

    [Fact]
    public void A_group_faded_to_nothing_lets_the_pointer_through_but_a_transparent_image_blocks()
    {
        var faded = _ui.Box("faded", 0, 0, 1080, 1920);
        var group = faded.AddComponent(new CanvasGroup { Alpha = 0f });
        var invisible = _ui.Box("invisible", 0, 0, 1080, 1920, parent: faded);
        invisible.GetComponent<Image>()!.Color = Color.Clear;
        Assert.Null(_ui.At(1, 1));

        // Only the group's alpha decides here: 0.01 is enough to block again, although the image's
        // own colour is still fully clear.
        group.Alpha = 0.01f;
        Assert.Same(invisible, _ui.At(1, 1));
    }

    [Fact]
    public void An_element_outside_any_canvas_is_never_hit()
    {
        // Created without a parent, so no Canvas stands above it, and a stretched rectangle with
        // an image is not enough to be hit.
        var loose = _ui.Runtime.CreateObject("loose");
        loose.AddComponent<RectTransform>().Stretch();
        loose.AddComponent<Image>();
        Assert.Null(_ui.At(540, 960));
    }
}
