using System.Globalization;

namespace Wonderkid.Game.Ui.Values.Lerpers;

/// <summary>Counts on the label that it is on.</summary>
public sealed class LabelLerper : BaseLerper
{
    public string format { get; set; } = "0.00";
    public string prefix { get; set; } = "";
    public string suffix { get; set; } = "";

    public void Play(float from, float to, float duration, string format)
    {
        this.format = format;
        Play(from, to, duration);
    }

    public void Play(float from, float to, float duration, string format, string prefix, string suffix)
    {
        (this.prefix, this.suffix) = (prefix, suffix);
        Play(from, to, duration, format);
    }

    public override void UpdateUIElement(float progress) => Show(progress);

    // A float is written with only seven digits, and a fortune has more.
    public void Show(double number) => ((Label)Node).Text = prefix + Localization.Number(number, format) + suffix;
}
