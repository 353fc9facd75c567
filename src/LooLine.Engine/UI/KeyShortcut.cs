using LooLine.Engine.Input;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// A key that clicks the button on the same object, only while a press could reach that button
/// (shown, interactable, nothing covering it): the key does what the button on screen does.
/// </summary>
public sealed class KeyShortcut : Component
{
    private Button? _button;
    private InputState _input = null!;
    private UiSystem _ui = null!;

    /// <summary>The key.</summary>
    public InputKey Key { get; set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _input = Runtime.Input;
        _ui = Runtime.Ui;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_button != null && _input.KeyPressed(Key) && _ui.IsReachable(_button)) _button.Click();
    }
}
