/*
 * Builds the set of managers that outlive single scenes, by hanging them on one root node. Plain
 * managers go straight on the root with Attach, while sounds, pop-ups, screens and effects are
 * nodes of their own and go in with Add. The order of the lines is behaviour: moving one changes
 * which managers are ready when another begins.
 */
namespace Wonderkid.Game.Shell;

/// <summary>The long-lived managers. They wake, start and subscribe in the order of this list.</summary>
static class PersistentScene
{
    public const string Name = "Global_Persistant";

    /// <summary>
    /// Constructs the managers anew at each call, so one root should get one call.
    /// </summary>
    public static void Build(Node root)
    {
        // Shell
        root.Attach(new Global_Persistant_LS());
        root.Add(SoundMNG.Create());
        root.Attach(new VTGameManager());
        root.Attach(new ProfileManager());
        root.Attach(new AnalyticsMNG());
        root.Attach(new AdsManager());
        root.Attach(new AdsMNG());
        // At its start it cancels the reminders sent by the last run; on pausing or quitting it
        // schedules new ones, with data from managers further down this list.
        root.Attach(new VTNotifications());
        root.Attach(new SaveFailureNotice());
        root.Attach(new TestingJugadasMNG());
        root.Attach(new TestingDataMNG());
        root.Attach(new LifeTestingMNG());
        root.Attach(new DebugConsole());
        root.Attach(new DebugConsoleAutoEnable());
        root.Add(new SplashView()).Attach(new SplashLoader());

        // Interface
        root.Attach(new LanguageSelectionMNG());
        root.Attach(new QualityMNG(Hardware.ThisMachine));
        // The same kind of node is made twice, told apart by its name and by the manager it is
        // given.
        root.Add(PopUp.Create("PopUps", new VTPopUpMNG()));
        root.Add(PopUp.Create("Toasts", new VTFadePopUpMNG()));
        root.Add(LoadingScreenHelper.Create());
        root.Add(LoadingScreen.Create());
        root.Add(LockScreen.Create());
        root.Add(FX.Create());
        root.Attach(new BackKey());
        root.Attach(new GUIUpdatersMNG());

        // World
        root.Attach(new DataManager());
        root.Attach(new CompetitionManager());
        root.Attach(new ProgressionMNG());

        // Footballer
        root.Attach(new ShopMNG());
        // CareerReminders uses Instance without a null check, so scheduling a career's reminders
        // depends on this manager.
        root.Attach(new PlayerMNG());
        root.Attach(new HabilidadesMNG());
        root.Attach(new ItemsMNG());
        root.Attach(new EntrenamientoMNG());
        root.Attach(new EntrenadorPersonalMNG());
        root.Attach(new AgentePersonalMNG());
        root.Attach(new LujoMNG());
        root.Attach(new RelacionesMNG());
        root.Attach(new PatrocinadoresMNG());
        root.Attach(new BebidasMNG());
        root.Attach(new BoostersMNG());
        root.Attach(new DrinksManager());
        // CareerReminders reads this through Current and drops the full-energy reminder without a
        // word if it is missing. The same goes for OffersMNG, RewardsMNG and ChallengeMNG below
        // and their reminders.
        root.Attach(new EnergyOverTimeMNG());
        root.Attach(new EnergyRecoveryMNG());
        root.Attach(new LogrosMNG());
        // Last of its group, so it wakes and starts after the footballer managers above.
        root.Attach(new FootballerLoader());

        // Online
        root.Attach(new ConnectionStatusMNG());
        root.Attach(new PlayFabManager());
        root.Attach(new RankingLeaguesMNG());
        root.Attach(new BackupRestoreMNG());
        root.Attach(new SendProfileData());
        root.Attach(new ProfileDataUpdater());

        // Match
        root.Attach(new DifficultyMNG());
        root.Attach(new PartidoMNG());
        root.Attach(new VTGameEventsMNG());
        root.Attach(new MaterialsMNG());
        root.Attach(new Avatar3DMNG());

        // Shop and rewards
        root.Attach(new BootsTestingMNG());
        root.Attach(new LiveOpsMNG());
        root.Attach(new OffersMNG());
        root.Attach(new RewardsMNG());
        root.Attach(new CratesMNG());
        root.Attach(new PiggyBankMNG());
        root.Attach(new DailyRewardMNG());

        // Messages and guides
        root.Attach(new MessagesMNG());
        root.Attach(new HighlightsMNG());
        root.Attach(new ChallengeMNG());
        root.Attach(new TutorialManager());
        root.Attach(new HelpMNG());
    }
}
