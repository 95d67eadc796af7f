namespace Wonderkid.Playtest.Driving;

/// <summary>
/// How a player who minds his fans, his coach and his team-mates answers them, and spends his points on them.
/// Only a driver that is told to mind them does; the others turn every message down.
/// </summary>
static class Minding
{
    const float Breath = 0.8f;

    /// <summary>Whom he would rather please, the first most.</summary>
    static readonly string[] Dearest =
    [
        RelacionesMNG.FANS,
        RelacionesMNG.COACH,
        RelacionesMNG.TEAM,
        RelacionesMNG.NAT_FANS,
        RelacionesMNG.NAT_COACH,
        RelacionesMNG.NAT_TEAM,
        RelacionesMNG.SPONSORS,
        RelacionesMNG.GIRLFRIEND,
    ];

    /// <summary>The rows of the pop-up on which a drink's relation points are spent, in the same order.</summary>
    static readonly string[] RelationRows =
    [
        "Container_Social_Fans",
        "Container_Social_Coach",
        "Container_Social_Team",
        "Container_Social_Selection_Fans",
        "Container_Social_Selection_Coach",
        "Container_Social_Selection_Team",
        "Container_Social_Sponsors",
        "Container_Social_Girlfriend",
    ];

    static readonly Dictionary<SkillTypes, string> SkillRows = new()
    {
        [SkillTypes.Potencia] = "Container_Skill_Power",
        [SkillTypes.Tecnica] = "Container_Skill_Technique",
        [SkillTypes.TirosLibres] = "Container_Skill_FreeKicks",
        [SkillTypes.Vision] = "Container_Skill_Vision",
    };

    /// <summary>A drink of relation points, and one of skill and relation points.</summary>
    const string SocialDrink = "DrinkSocial";
    const string LightningDrink = "DrinkLightning";

    /// <summary>The drink that videos pay for takes a few of them, and a little more to be sure.</summary>
    const int VideosForADrink = 8;

    static readonly string[] Club = [RelacionesMNG.FANS, RelacionesMNG.COACH, RelacionesMNG.TEAM];

    /// <summary>He pays for the first retries of a chance, while they are cheap.</summary>
    const int DearestRetry = 4;

    static PlayerMNG Player => PlayerMNG.Instance;
    static RelacionesMNG Relations => RelacionesMNG.Instance;

    extension(Driver game)
    {
        /// <summary>Whether he says yes to the message on the screen: to a favour, a borrowed car, and the dearer side of a dilemma.</summary>
        public bool WouldAgree()
        {
            if (Scenes.Find<DilemmaPanelConfigurer>()?.View is { } dilemma)
                return Rank(Asker(dilemma.First)) <= Rank(Asker(dilemma.Second));
            var isFavour = game.SeesText(Localization.Get("K_Msg_asistir"));
            return isFavour && Player.EnergyPieces > PlayerMNG.EnergyToPlay
                || game.SeesText(Localization.Get("K_MsgVehicleTitle"));
        }

        /// <summary>The buttons with which he would play a missed chance again: the free video, then a cheap one for gems.</summary>
        public IEnumerable<string> Retries()
        {
            if (!game.IsKeen)
                yield break;
            yield return "Button_Replay_Video";
            if (ReplayMNG.Current is { iReplayCost: var cost and <= DearestRetry } && cost <= Player.Gems)
                yield return "Button_Replay_Gems";
        }

        /// <summary>A pop-up of relation or skill points is open.</summary>
        public bool HasPointsToSpend =>
            game.Sees("Panel_EnergyAddSocialRelations") || game.Sees("Panel_EnergyAddSkills");

        /// <summary>Puts the points of a drink on his fans first, or on his weakest skill, and goes on.</summary>
        public void SpendPoints()
        {
            game.Run(Breath);
            for (var end = Time.RealElapsed + Driver.Patience; game.HasPointsToSpend; game.Run(0.3f))
            {
                if (Time.RealElapsed > end)
                    throw new PlaytestFailure($"The points are never spent. {game.Describe()}");
                var rows = game.Sees("Panel_EnergyAddSocialRelations")
                    ? RelationRows
                    : SkillRows
                        .OrderBy(row => HabilidadesMNG.Instance.GetSkillWithoutItem(row.Key))
                        .Select(row => row.Value);
                _ = rows.Any(row => game.TryClick($"{row}/Button_Add")) || game.TryClick("Button_Continue");
            }
        }

        /// <summary>
        /// From the home page and back: a drink of relation points while his club's people are not all won over, and
        /// the drink of skill and relation points that videos pay for, once a day, while it is on sale.
        /// </summary>
        public void SpendOnRelations(int coinsToKeep)
        {
            var shop = ShopMNG.Instance;
            var wantsFriends = Club.Any(name => Relations.BaseOf(name) < VTValues.MAX_BASE_RELATION);
            if (
                wantsFriends
                && !shop.ReachedMaxPurchases(SocialDrink)
                && ShopMNG.CostOf(shop.dComprableEnergy[SocialDrink]) + coinsToKeep <= Player.Coins
            )
                game.BuyDrink(SocialDrink, tries: 1);
            // The shop puts that drink off sale once every skill has reached the top, whatever his relations.
            var skills = HabilidadesMNG.Instance;
            if (
                (wantsFriends || !skills.HasMaxSkillsAtCurrentLevel())
                && !skills.HasMaxSkillWithoutBoots()
                && !shop.ReachedMaxPurchases(LightningDrink)
            )
                game.BuyDrink(LightningDrink, tries: VideosForADrink);
        }

        /// <summary>Clicks its row until the drink is his, for coins or a video at a time, and spends its points.</summary>
        void BuyDrink(string drink, int tries)
        {
            game.ClearTheWay();
            game.OpenShopTab("Tab_Drinks");
            for (var i = 0; i < tries && !game.HasPointsToSpend; i++)
            {
                game.ClickInRow(drink);
                game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying, awaited: "the end of the video");
                game.TryRunUntil(() => game.HasPointsToSpend, Breath);
            }
            for (var popups = 0; popups < 2 && game.TryRunUntil(() => game.HasPointsToSpend, 2); popups++)
                game.SpendPoints();
            game.Click("Button_Home");
            game.Run(Breath);
        }
    }

    /// <summary>Whom one side of a dilemma stands for, as its plea says.</summary>
    static string Asker(DilemmaChoice side)
    {
        var plea = side.FindBelow("Label_Plea") is Label { Key: { } key } ? key : "";
        return Dearest.FirstOrDefault(name => plea.StartsWith($"K_Dilemma_{name.Replace("sel_", "")}")) ?? "";
    }

    static int Rank(string relation) => Array.IndexOf(Dearest, relation) is >= 0 and var rank ? rank : Dearest.Length;
}
