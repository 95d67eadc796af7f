/*
 * Shows a back button, a title and a progress bar above the list of achievements. The view writes
 * only the percentage itself, from the bar's value.
 */
namespace Wonderkid.Game.Screens.Menu.Achievements;

/// <summary>The list of achievements, which takes the place of the menu's pages under the header.</summary>
public sealed class AchievementsView : Column
{
    public readonly IconButton Exit = new("Button_Exit", Icons.Back) { LeadsBack = true };
    public readonly Meter Progress = new("Progress_Bar", Theme.Gold) { Flex = 1, Height = 36 };
    public readonly Label Percentage = new("Label_Num", Theme.Heading) { MinWidth = 130 };
    public readonly ListView List = new();

    public AchievementsView()
        : base("Panel_Achievements", gap: Theme.Gap)
    {
        (Flex, MaxWidth, Padding) = (1, Theme.ContentWidth, (Theme.Margin, Theme.Gap));
        Progress.ValueChanged += ShowPercentage;
        // The event fires only on a change, so this first call gives the label its starting
        // figure.
        ShowPercentage();
        var title = new Label("Label_Title", Theme.Title) { Key = "K_Home_Achievements", Align = Align.Left };
        var heading = new Column
        {
            Flex = 1,
            Items =
            {
                title,
                new Row(gap: Theme.Gap) { Progress, Percentage },
            },
        };
        AddRange(new Row(gap: Theme.WideGap) { Exit, heading }, List);
        this.SlidesIn();
    }

    /// <summary>
    /// Rounding can reach 100% before the bar is full: 0.996 gives 99.6, shown as "100%".
    /// </summary>
    void ShowPercentage() => Percentage.Text = $"{MathF.Round(Progress.Value * 100)}%";
}
