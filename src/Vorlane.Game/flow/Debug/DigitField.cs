using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Debug;

/// <summary>
/// A small entry field for whole numbers: a tap focuses it, digit keys type, Backspace deletes, and Enter or a
/// tap elsewhere ends the edit, which hands the text to <see cref="onEndEdit"/>.
/// </summary>
public sealed class DigitField : Behaviour
{
    public const int MaxLength = 6;

    public Text? label;
    public string placeholder = string.Empty;

    /// <summary>The placeholder's colour; the typed text keeps the label's own.</summary>
    public System.Numerics.Vector4 placeholderColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Action<string>? onEndEdit;

    private System.Numerics.Vector4? textColor;

    public string Value { get; private set; } = string.Empty;

    public bool IsFocused { get; private set; }

    protected override void Awake()
    {
        var events = GetComponent<UGUIEvent>() ?? SceneObject.AddComponent<UGUIEvent>();
        events.onPointerClick += (_, _) => IsFocused = true;
        Show();
    }

    /// <summary>Ends the edit without handing the text on.</summary>
    public void DeactivateInputField()
    {
        IsFocused = false;
        Show();
    }

    public void Clear()
    {
        Value = string.Empty;
        Show();
    }

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var keys = PointerInput.Of(World);
        for (var digit = 0; digit <= 9; digit++)
        {
            if ((keys.WasKeyPressed(Key.Digit0 + digit) || keys.WasKeyPressed(Key.Keypad0 + digit)) && Value.Length < MaxLength)
            {
                Value += (char)('0' + digit);
            }
        }

        if (keys.WasKeyPressed(Key.Backspace) && Value.Length > 0)
        {
            Value = Value[..^1];
        }

        // A press that is not on this field ends the edit as Enter does.
        var pressedElsewhere = keys.WasButtonPressed && !IsUnderPointer(keys);
        if (keys.WasKeyPressed(Key.Enter) || keys.WasKeyPressed(Key.KeypadEnter) || pressedElsewhere)
        {
            IsFocused = false;
            Show();
            onEndEdit?.Invoke(Value);
            return;
        }

        Show();
    }

    private bool IsUnderPointer(PointerInput keys)
    {
        for (var at = UiRaycaster.Raycast(World, keys.Position)?.Transform; at is not null; at = at.Parent)
        {
            if (at == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private void Show()
    {
        if (label is null)
        {
            return;
        }

        textColor ??= label.Color;
        var empty = Value.Length == 0 && !IsFocused;
        label.Value = empty ? placeholder : Value + (IsFocused ? "|" : string.Empty);
        label.Color = empty ? placeholderColor : textColor.Value;
    }
}
