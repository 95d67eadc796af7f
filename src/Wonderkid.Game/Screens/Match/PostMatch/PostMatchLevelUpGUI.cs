/*
 * Celebrates a new level in a pop-up over the main menu scene and hands on to the reward box.
 * SubirNivel adds the view to the scene and attaches the screen to it. Awake reads the level once,
 * fills the card of novelties and starts the timed task. That task swaps the old number for the
 * new, waits for a tap or Escape, raises the finished event, opens the box and destroys the view.
 */
namespace Wonderkid.Game.Screens.Match.PostMatch;

public sealed class LevelUpView : Panel
{
    public readonly Sprite Shield = new("Shield", "Icon_Shield_01", 560);
    public readonly Label Level = new(
        "Label_Level",
        Theme.Giant with
        {
            Size = 220,
            Outline = 10,
            OutlineColor = Theme.Ink,
        }
    )
    {
        Offset = new(0, 16),
    };
    /// <summary>
    /// A white sheet, added last so that it lies over everything else; Awake fades it out in half a
    /// second.
    /// </summary>
    public readonly Widget Flash = new("Flash") { Floating = true, Plate = new(Color.White) };
    public readonly PlayParticulas Halo = new();
    public readonly Row Novelties = new("Container_Items", gap: Theme.WideGap);
    public readonly Label News = new("Label_Unlocked", Theme.Heading);
    /// <summary>
    /// Stays inactive unless ShowUnlocked finds something for this level, so a level without
    /// novelties shows no empty card.
    /// </summary>
    public readonly Card Unlocked = new("Base_Unlocked") { Active = false, Width = 900 };
    /// <summary>
    /// Transparent until the task is about to accept a tap, so that it does not invite a click that
    /// would go unheard.
    /// </summary>
    public readonly Label Prompt = new("Label_Continue", Theme.Caption with { Size = 40 })
    {
        Key = "K_ClickToContinue",
        Alpha = 0,
    };

    public LevelUpView()
        : base("Container_LevelUp", Depths.Overlay + 50)
    {
        Unlocked.Add(
            new Column(gap: Theme.WideGap)
            {
                Novelties,
                // The word stands beside the shop's own sign, where the new things wait.
                new Row(gap: Theme.Gap)
                {
                    new Sprite("Icon_Shop", Icons.Shop, 72) { Color = Theme.Sky },
                    News,
                },
            }
        );
        AddRange(
            new Backdrop(),
            // The confetti falls behind the words, so that they read clearly through the celebration.
            new Particles("Confetti", Motion.Confetti) { AutoPlay = true },
            new Column("Content", Spread.Evenly)
            {
                new Label("Label_Title", Theme.Shout with { Size = 128, Color = Theme.Lime })
                {
                    Key = "K_LevelUp",
                    MaxLines = 1,
                    Margin = (Theme.Margin, 0),
                }.PopsIn(),
                new Widget("Container_Shield")
                {
                    new Sprite("Rays", Icons.Rays, 1300) { Floating = true, Color = Theme.Gold }.Spins(24),
                    Shield,
                    Level,
                    Halo,
                },
                Unlocked,
                Prompt,
            },
            Flash
        );
    }
}

/// <summary>Celebrates a new level, says what it unlocks, and then opens the level's reward box.</summary>
public sealed class PostMatchLevelUpGUI(bool backToMenu, bool fromArchievements) : Screen<LevelUpView>
{
    const int NegotiationGuideLevel = 3;
    const float NoveltySize = 300;

    /// <summary>
    /// Raised after the closing tap but before the reward box opens and the view is destroyed, so a
    /// handler still finds the pop-up in place. Subscribe on the instance that SubirNivel returns.
    /// </summary>
    public event Action? OnLevelUpPopupFinishedCallback;

    /// <summary>Opens the pop-up over the menu, for the level ("nivel") just reached.</summary>
    public static PostMatchLevelUpGUI SubirNivel(bool backToMenu, bool fromArchievements) =>
        Scenes
            .Get(VTGameManager.MainMenuScene)
            .Root.Add(new LevelUpView())
            .Attach(new PostMatchLevelUpGUI(backToMenu, fromArchievements));

    protected override void Awake()
    {
        var level = PlayerMNG.Instance.Level;
        SoundMNG.Instance.SoundSubirNivel();
        View.Flash.FadeTo(0, 0.5f);
        if (level == NegotiationGuideLevel)
            TutorialManager.Instance.StartNegotiationTutorial();
        ShowUnlocked(level);
        StartTask(EnumSubirLevel(level));
    }

    /// <summary>
    /// Looks for the first boots and the first appearance whose unlock level equals this level
    /// exactly; items of lower levels are not shown again.
    /// </summary>
    void ShowUnlocked(int level)
    {
        var boots = ItemsMNG.Instance.dItems.Values.FirstOrDefault(item => item.UnlockLevel == level);
        var look = ShopMNG.Instance.dComprableAppearance.Values.FirstOrDefault(item => item.UnlockLevel == level);
        if (look is not null)
        {
            UserProfileGUI.NewAppearanceUnlocked();
            PlayerMNG.Instance.PlayerDataUpdated();
        }
        // OfType drops the nulls, so the row gets from none to two pictures, the boots before the
        // appearance.
        View.Novelties.AddRange(
            new Comprable?[] { boots, look }
                .OfType<Comprable>()
                .Select(item => new Sprite("Item", item.PictureName, NoveltySize)
                {
                    Padding = 44,
                    Plate = Theme.Disc(Theme.Gold, 7),
                })
        );
        // The boots wording is also set when nothing unlocks, but the card is inactive then and
        // the text is not seen. The scale of 0 is where the task's ScaleTo starts from.
        View.News.Key = look is null ? "K_NewBoots" : "K_NewBootsAndAccesories";
        (View.Unlocked.Active, View.Unlocked.Scale) = (View.Novelties.Any(), 0);
    }

    /// <summary>
    /// Reaching level 4 shows 3 for 0.8 seconds, then 4 with the halo and the punches, and half a
    /// second later the prompt. Taps count from then on, about 1.3 seconds in.
    /// </summary>
    IEnumerable<Wait> EnumSubirLevel(int level)
    {
        View.Level.Text = $"{level - 1}";
        yield return Wait.Seconds(0.8f);
        View.Level.Text = $"{level}";
        View.Halo.AnimacionParticulas();
        View.Level.Punch(1.6f);
        View.Shield.Punch(1.2f);
        View.Unlocked.ScaleTo(1, 0.35f, Ease.Back);
        yield return Wait.Seconds(0.5f);
        SoundMNG.Instance.SoundSfxItemUnlock();
        View.Prompt.FadeTo(1, Theme.Quick);
        // Escape goes on, as a click anywhere does.
        yield return Wait.SecondsOrTap(float.PositiveInfinity, orKey: Key.Escape);
        OnLevelUpPopupFinishedCallback?.Invoke();
        // The main navigation comes back with the box unless the pop-up was opened from the
        // achievements.
        RewardsGUI.Instance.OpenLevelUpBoxInstant(backToMenu, enableMainNavigation: !fromArchievements);
        View.Destroy();
    }
}
