using System.Globalization;
using System.Text;

namespace Wonderkid.Engine.Widgets;

/// <summary>One line that the player types. A click gives it the keys; Enter or a click elsewhere takes them away.</summary>
public class TextInput : Widget
{
    const float CaretWidth = 4;

    // What the player sees as one character may be several code points.
    readonly List<string> characters = [];
    readonly Label label;
    int caret;

    public TextInput(string name, TextStyle style)
        : base(name)
    {
        (HitArea, Clips) = (true, true);
        label = Add(
            new Label("Label", style)
            {
                Plain = true,
                MaxLines = 1,
                Anchor = Anchor.Center,
            }
        );
        Placeholder = Add(
            new Label("Label_Placeholder", style)
            {
                Alpha = 0.4f,
                MaxLines = 1,
                Anchor = Anchor.Center,
            }
        );
        EveryFrame(() => Placeholder.Active = characters.Count == 0);
    }

    /// <summary>Raised when the player edits the text.</summary>
    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    /// <summary>Shown while there is no text, the caret blinking before it.</summary>
    public Label Placeholder { get; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Fills the box from its top left corner, over as many lines as it takes.</summary>
    public bool Wraps
    {
        init
        {
            foreach (var part in new[] { label, Placeholder })
                (part.MaxLines, part.Anchor, part.Align) = value
                    ? (int.MaxValue, Anchor.FillTop, Align.Left)
                    : (1, Anchor.Center, Align.Center);
        }
    }

    /// <summary>Says which characters may be typed.</summary>
    public Func<Rune, bool> Accepts { get; set; } = _ => true;

    public bool HasFocus => Stage.Focus == this;

    public string Text
    {
        get => label.Text;
        set
        {
            characters.Clear();
            characters.AddRange(Split(value));
            (label.Text, caret) = (value, characters.Count);
        }
    }

    public void Focus() => (Stage.Focus, caret) = (this, characters.Count);

    internal void Insert(string typed)
    {
        var allowed = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && Accepts(rune)));
        foreach (var character in Split(allowed).Take(MaxLength - characters.Count))
            characters.Insert(caret++, character);
        Commit();
    }

    internal void Press(Key key)
    {
        if (key == Key.Backspace && caret > 0)
            characters.RemoveAt(--caret);
        else if (key == Key.Delete && caret < characters.Count)
            characters.RemoveAt(caret);
        caret = key switch
        {
            Key.Left => Math.Max(0, caret - 1),
            Key.Right => Math.Min(characters.Count, caret + 1),
            Key.Home => 0,
            Key.End => characters.Count,
            _ => caret,
        };
        Commit();
        if (key is Key.Enter or Key.Escape or Key.Tab)
            Stage.Focus = null;
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
    }

    protected internal override void OnTap() => Focus();

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        base.Paint(painter, size);
        if (!HasFocus || Time.RealElapsed % 1 > 0.6)
            return;
        var hint = characters.Count == 0 && Placeholder.Text.Length > 0;
        var place = hint
            ? Placeholder.Corner + Placeholder.PlaceBefore(0)
            : label.Corner + label.PlaceBefore(CaretLetter());
        var half = label.FontSize * 0.55f;
        painter.Canvas.DrawLine(
            place.X,
            place.Y - half,
            place.X,
            place.Y + half,
            painter.Stroke(label.Color, CaretWidth)
        );
    }

    // The caret blinks.
    protected internal override bool Describe(ref HashCode look) => !HasFocus && base.Describe(ref look);

    // A line that reads from the right is set turned round, so the caret counts its letters from the other end.
    int CaretLetter()
    {
        var before = string.Concat(characters.Take(caret));
        if (!RightToLeft.IsWhollyRightToLeft(label.Text))
            return before.EnumerateRunes().Count();
        static int Letters(string text) => RightToLeft.Arrange(text).EnumerateRunes().Count();
        return Letters(label.Text) - Letters(before);
    }

    static IEnumerable<string> Split(string text)
    {
        for (var elements = StringInfo.GetTextElementEnumerator(text); elements.MoveNext(); )
            yield return elements.GetTextElement();
    }

    void Commit()
    {
        var text = string.Concat(characters);
        if (text == label.Text)
            return;
        label.Text = text;
        Changed?.Invoke(text);
    }
}
