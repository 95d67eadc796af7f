namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>Writes a bar's value as a whole number from 0 to 100.</summary>
public sealed class UILabelPercent : Label
{
    public UILabelPercent(string name, TextStyle style, ProgressBar bar)
        : base(name, style) => bar.ValueChanged += () => Text = $"{MathF.Round(bar.Value * 100)}";
}

/// <summary>Writes a bar's value from 0 to 100, with one decimal.</summary>
public sealed class UILabelFormat : Label
{
    public UILabelFormat(string name, TextStyle style, ProgressBar bar)
        : base(name, style) => bar.ValueChanged += () => Text = Localization.Number(bar.Value * 100, "0.0");
}

/// <summary>Writes the experience that a level bar stands for. It looks in every frame, so it needs no subscription.</summary>
public sealed class UILabelLevel : Label
{
    public UILabelLevel(string name, TextStyle style, ProgressBar bar)
        : base(name, style) =>
        EveryFrame(() =>
            SetExperienceLabel((int)MathF.Round(bar.Value * PlayerMNG.Instance.MaxExp), PlayerMNG.Instance.MaxExp)
        );

    public void SetExperienceLabel(int currentExp, int maxExp) =>
        Text =
            PlayerMNG.Instance.Level >= VTValues.MAX_PLAYER_LEVEL
                ? Localization.Get("K_MaxLevel")
                : $"{currentExp}/{maxExp}";
}
