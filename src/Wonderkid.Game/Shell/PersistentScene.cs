namespace Wonderkid.Game.Shell;

/// <summary>The long-lived managers. They wake, start and subscribe in the order of this list.</summary>
static class PersistentScene
{
    public const string Name = "Global_Persistant";

    public static void Build(Node root)
    {
        // Shell
        root.Attach(new Global_Persistant_LS());
        root.Add(SoundMNG.Create());
        root.Attach(new VTGameManager());
        root.Attach(new ProfileManager());
        root.Attach(new AnalyticsMNG());
        root.Attach(new AdsManager());
        root.Attach(new TestingJugadasMNG());

        // Interface
        root.Attach(new LanguageSelectionMNG());
        root.Attach(new QualityMNG(Hardware.ThisMachine));

        // World

        // Footballer

        // Online

        // Match

        // Shop and rewards

        // Messages and guides
        root.Attach(new ChallengeMNG());
        root.Attach(new TutorialManager());
    }
}
