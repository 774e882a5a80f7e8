using Ringfall.Engine.Input;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A single-line text field. A press on it focuses it (caret at the end); typing inserts at the caret, replacing
/// any selection. Editing keys: Backspace, Delete, Left/Right (with Shift they extend the selection), Home/End
/// (likewise), select-all, Enter (ends editing). Focus leaves on Enter, Escape, a press elsewhere, losing
/// <see cref="Interactable"/> or the object going inactive; <see cref="EndEdit"/> then reports the text.
/// Setting <see cref="Text"/> from code raises no <see cref="ValueChanged"/>. The field draws its own text,
/// placeholder, caret and selection inside its rectangle.
/// </summary>
public sealed class UiTextInput : Component, IPressTarget
{
    private string text = "";
    private bool interactable = true;
    private int characterLimit;

    public string Text
    {
        get => text;
        set
        {
            text = Limit(TextEditing.Sanitize(value ?? ""));
            CaretIndex = SelectionAnchor = text.Length;
            EditVersion++;
        }
    }

    public string Placeholder { get; set; } = "";

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                Unfocus();
            }
        }
    }

    public bool Focused
    {
        get => ReferenceEquals(World.PointerRouter.FocusedInput, this);
        set
        {
            if (value)
            {
                Focus();
            }
            else
            {
                Unfocus();
            }
        }
    }

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            text = Limit(text);
            CaretIndex = Math.Min(CaretIndex, text.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, text.Length);
        }
    }

    public int CaretIndex { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public int SelectionStart => Math.Min(CaretIndex, SelectionAnchor);

    public int SelectionLength => Math.Abs(CaretIndex - SelectionAnchor);

    public string SelectedText => text.Substring(SelectionStart, SelectionLength);

    /// <summary>Bumped on every change of text, caret or selection; the drawer restarts the caret blink on it.</summary>
    public int EditVersion { get; private set; }

    public float FontSize { get; set; } = 56f;

    public Rgba TextColor { get; set; } = new(0.12f, 0.12f, 0.16f);

    public Rgba PlaceholderColor { get; set; } = new(0.55f, 0.55f, 0.6f);

    public Rgba SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.45f);

    /// <summary>Inner margin between the rectangle's sides and the text, in canvas units.</summary>
    public float Padding { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.Left;

    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    /// <summary>Starts typing in this field, taking focus from any other; ignored while not interactable or inactive.</summary>
    public void Focus()
    {
        if (!interactable || !IsLive || Focused)
        {
            return;
        }

        World.PointerRouter.FocusedInput?.Unfocus();
        World.PointerRouter.FocusedInput = this;
        CaretIndex = SelectionAnchor = text.Length;
        EditVersion++;
    }

    public void Unfocus()
    {
        if (!Focused)
        {
            return;
        }

        World.PointerRouter.FocusedInput = null;
        SelectionAnchor = CaretIndex;
        EditVersion++;
        EndEdit?.Invoke(text);
    }

    public void SelectAll()
    {
        SelectionAnchor = 0;
        CaretIndex = text.Length;
        EditVersion++;
    }

    /// <summary>Inserts typed text at the caret, replacing the selection; control characters are dropped.</summary>
    public void Insert(string typed)
    {
        string clean = TextEditing.Sanitize(typed);
        int start = SelectionStart;
        string kept = text.Remove(start, SelectionLength);
        if (characterLimit > 0)
        {
            clean = TextEditing.Truncate(clean, characterLimit - kept.Length);
        }

        if (clean.Length == 0 && SelectionLength == 0)
        {
            return;
        }

        Replace(kept.Insert(start, clean), start + clean.Length);
    }

    public void Backspace() => DeleteTowards(-1);

    public void DeleteForward() => DeleteTowards(+1);

    public void MoveCaret(int direction, bool extendSelection)
    {
        int target = SelectionLength > 0 && !extendSelection
            ? (direction < 0 ? SelectionStart : SelectionStart + SelectionLength)
            : TextEditing.Step(text, CaretIndex, direction);
        SetCaret(target, extendSelection);
    }

    public void MoveHome(bool extendSelection) => SetCaret(0, extendSelection);

    public void MoveEnd(bool extendSelection) => SetCaret(text.Length, extendSelection);

    internal void Apply(in KeyStroke stroke)
    {
        if (stroke.Text is not null)
        {
            Insert(stroke.Text);
            return;
        }

        switch (stroke.Key)
        {
            case EditKey.Backspace: Backspace(); break;
            case EditKey.Delete: DeleteForward(); break;
            case EditKey.Left: MoveCaret(-1, stroke.Shift); break;
            case EditKey.Right: MoveCaret(+1, stroke.Shift); break;
            case EditKey.Home: MoveHome(stroke.Shift); break;
            case EditKey.End: MoveEnd(stroke.Shift); break;
            case EditKey.SelectAll: SelectAll(); break;
            case EditKey.Enter:
            case EditKey.Escape: Unfocus(); break;
        }
    }

    void IPressTarget.OnPress(PointerGesture gesture)
    {
        if (!gesture.IsVirtual)
        {
            Focus();
        }
    }

    protected internal override void OnDisabled() => Unfocus();

    private void DeleteTowards(int direction)
    {
        if (SelectionLength > 0)
        {
            Replace(text.Remove(SelectionStart, SelectionLength), SelectionStart);
            return;
        }

        int other = TextEditing.Step(text, CaretIndex, direction);
        if (other == CaretIndex)
        {
            return;
        }

        int start = Math.Min(other, CaretIndex);
        Replace(text.Remove(start, Math.Abs(other - CaretIndex)), start);
    }

    private void Replace(string newText, int caret)
    {
        bool changed = !string.Equals(newText, text, StringComparison.Ordinal);
        text = newText;
        CaretIndex = SelectionAnchor = caret;
        EditVersion++;
        if (changed)
        {
            ValueChanged?.Invoke(text);
        }
    }

    private void SetCaret(int index, bool extendSelection)
    {
        CaretIndex = Math.Clamp(index, 0, text.Length);
        if (!extendSelection)
        {
            SelectionAnchor = CaretIndex;
        }

        EditVersion++;
    }

    private string Limit(string value) => characterLimit > 0 ? TextEditing.Truncate(value, characterLimit) : value;
}
