/*
 * Shows how the widgets that display a player's values look at rest, while changing and once
 * changed. Gallery builds one frame of meters, purses and rings, each with an updater beside or
 * inside it, and Show then changes the player's data through the managers without touching the
 * widgets. The frame stays in the scene, so the flights of coins, gems and energy that FlyIn films
 * pass over it, and the settings open last.
 */
namespace Wonderkid.Playtest.Tour.Looks;

sealed class ValuesTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        GUIUpdatersMNG.Instance.OnMainNavigationEnabled();
        Scenes.Active.Root.Add(Gallery());
        Page("Widgets");

        var player = PlayerMNG.Instance;
        player.AddCoins(2500);
        player.AddEnergyPieces(-6);
        // Half of the maximum, so 50 where the maximum is 100: enough to move the ring and the bar
        // visibly.
        player.AddExperience(player.MaxExp / 2);
        RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.COACH, -25);
        RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 15);
        HabilidadesMNG.Instance.UpdateAbilities(9, 6, 8, 4);
        // Comes after the new abilities are stored, so that whoever listens reads the new figures.
        HabilidadesMNG.Instance.AllSkillsUpdated();
        // Two pages of one change: at 0.3 the widgets can still be moving, and by 5 they have had
        // time to come to rest.
        Page("Changing", settle: 0.3f);
        Page("Changed", settle: 5);

        FlyIn("Coins", () => FX.Coins(Vector2.Zero, FX.CornerCoinPosition(), 20));
        FlyIn("SmallCoins", () => FX.CoinsSmall(Vector2.Zero, FX.CornerCoinPosition(), 10));
        // Waits longer than the other flights, 0.9 against the default 0.15, before the strip
        // begins.
        FlyIn("CasinoCoins", () => FX.CoinsBlackJack(Vector2.Zero, FX.CornerCoinPosition(), 15), wait: 0.9f);
        FlyIn("Gems", () => FX.Gems(Vector2.Zero, FX.CornerGemsPosition(), 15));
        FlyIn("Energy", () => FX.Energy(Vector2.Zero, FX.CornerEnergyPosition(), 8));
        // Flies to the ring named Level in Gallery, so that frame must still be on screen. The
        // position is looked up only when the flight starts.
        FlyIn("Experience", () => FX.Experience(Vector2.Zero, Game.Await("Level").Position, 12));

        Scenes.Active.Root.Add(SettingGUI.Create()).GetComponent<SettingGUI>()!.ShowSettings();
        Page("Settings");
    }

    static ScreenFrame Gallery()
    {
        // Kept in a variable because the same meter is both placed in the row and handed to the
        // experience label.
        var experience = new Meter("Progress_Bar") { Flex = 1 };
        var frame = new ScreenFrame("Values", depth: Depths.Hud);
        frame.Body.Spread = Spread.Evenly;
        frame.Body.AddRange(
            new Row("Container_HUD", Spread.Between)
            {
                new UIPiecesBar("Container_Energy_State") { new EnergyPiecesUpdater() },
                new Purse("Container_Coin") { new CoinsLabelUpdater() },
                new Purse("Container_Gem", Icons.Gem) { new GemsLabelUpdater() },
            },
            new Row(Spread.Evenly)
            {
                new ValueRing("Level", 180) { new LevelCircleProgressBarUpdater() },
                new ValueRing("Skills", 180, Theme.Sky) { new TrainingCircleProgressBarUpdater() },
                new ValueRing("Relations", 180, Theme.Danger) { new SocialCircleProgressBarUpdater() },
                new ValueRing("Boots", 180, Theme.Rival) { new EquipmentCircleProgressBarUpdater() },
                new ValueRing("Luxury", 180, Theme.Gold) { new LuxuryAverageProgressBarUpdater() },
            },
            new Row(gap: Theme.Gap)
            {
                new Label("Label_Level", Theme.Heading),
                experience,
                new UILabelLevel("Label_Experience", Theme.Caption, experience),
                new LevelProgressBarUpdater(),
            },
            new Row(gap: Theme.Gap)
            {
                new Sprite("Icon_Energy", Icons.Energy, 72),
                new Meter("Progress_Bar_Energy") { Flex = 1 },
                new EnergyBarUpdater(),
            }
        );
        string[] types =
        [
            PopUpBarConfig.TRAINER,
            PopUpBarConfig.TEAM,
            PopUpBarConfig.FANS,
            PopUpBarConfig.POWER,
            PopUpBarConfig.VISION,
            PopUpBarConfig.POWER_LEVEL,
        ];
        // One card for each type. A type listed above must have a BarKind, since a null from Of
        // would throw here.
        frame.Body.AddRange(types.Select(type => new Card { BarKind.Of(type)!.CreateBar(type) }));
        return frame;
    }

    /// <summary>
    /// Starts a flight, lets it get under way and films it. It returns only when no particle is
    /// left, so that one flight never runs into the next strip.
    /// </summary>
    void FlyIn(string name, Action start, float wait = 0.15f)
    {
        start();
        Game.Run(wait);
        Strip(name, interval: 0.2f);
        Game.RunUntil(() => !TravelingParticle.allParticles.Any());
    }
}
