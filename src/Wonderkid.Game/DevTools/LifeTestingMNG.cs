using System.Text;

namespace Wonderkid.Game.DevTools;

/// <summary>
/// Lives a career between matches without a user, for balance testing: each step spends coins and energy the way a
/// tester's profile would, and opens the free box on a clock of simulated minutes.
/// </summary>
public sealed class LifeTestingMNG : Singleton<LifeTestingMNG>
{
    public enum SimulationTypes
    {
        BUY_ENERGY_IF_THRESHOLD,
        BUY_BEST_AFORDABLE_BOOTS,
        BUY_SELECTED_BOOTS_TYPE,
        TRAIN,
        IMPROVE_RELATIONSHIP,
        LUXURY,
        ENERGY_RECOVERY,
    }

    public enum ProfileType
    {
        PERFIL1,
    }

    /// <param name="MinEnergyToBuy">Below this many energy pieces a can is bought.</param>
    /// <param name="BootsToBuy">The boots category that <see cref="SimulationTypes.BUY_SELECTED_BOOTS_TYPE"/> wants.</param>
    /// <param name="EnergyRecoveryAmount">The pieces that <see cref="SimulationTypes.ENERGY_RECOVERY"/> gives.</param>
    public readonly record struct LifeSimulationInput(
        int MinEnergyToBuy,
        int BootsToBuy,
        bool OpenShortRewardBoxes,
        bool OpenGoalRewardBoxes,
        int EnergyRecoveryAmount
    );

    public const string EnergyCan = "EnergyOne";
    public const string FirstBoots = "TutoBoots1";
    public const int RewardBoxMinutes = 240;
    public const int GoalBoxMinutes = 1440;
    const int FirstMatchEnergy = 8;
    const int RelationStep = 10;
    const int FullRelation = 100;
    static readonly int[] StepMinutes = [2, 3, 4];

    public List<SimulationTypes> SimulationList { get; private set; } = [];
    public ProfileType SelectedProfile { get; set; }
    public LifeTestingProfiles.TestingProfile? CurrentProfile { get; private set; }
    public int LifetimePlayedMinutes { get; private set; }
    public int CurrentRewardBoxMinutes { get; set; }
    public int CurrentGoalBoxMinutes { get; set; }
    public bool GoalBoxEnabled { get; private set; }

    /// <summary>What the last step did. Nothing shows or keeps it.</summary>
    public string LastLog { get; private set; } = "";

    static PlayerMNG Player => PlayerMNG.Instance;
    static int Energy => CompetitionManager.GetEnergyPieces();
    static int Week => CompetitionManager.Season.SemanasTotales;

    public LifeSimulationInput SetProfile(ProfileType profile)
    {
        CurrentProfile = profile switch
        {
            ProfileType.PERFIL1 => new LifeTestingProfiles.Perfil1(),
            _ => throw new ArgumentOutOfRangeException(nameof(profile)),
        };
        (SelectedProfile, SimulationList) = (profile, [.. CurrentProfile.SimulationList]);
        return CurrentProfile.LifeSimInput;
    }

    /// <summary>One step of the life between two matches.</summary>
    public void SimulateLife(LifeSimulationInput input)
    {
        var log = new StringBuilder();
        switch (CompetitionManager.Season.PartidosAcumulados)
        {
            case 1:
                HabilidadesMNG.Instance.IncrementarHabilidad(SkillTypes.Potencia, Week);
                Player.AddEnergyPieces(FirstMatchEnergy);
                log.AppendLine("First match: one point of power and a full charge of energy.");
                break;
            case 2:
                IAPHelper.BuyItem(FirstBoots, ShopResourceData.ItemTab.RESOURCES, Scenes.Find<ShopGUI>());
                log.AppendLine($"Second match: bought {FirstBoots}.");
                break;
            default:
                PassTime(input, Chance.Pick(StepMinutes), log);
                BuyAndDrinkEnergyCanIfThreshold(input, log);
                foreach (var action in SimulationList)
                    Run(action, input, log);
                break;
        }
        LastLog = log.ToString();
    }

    /// <summary>Lets some minutes of play go by, and opens the free box when they add up to its period.</summary>
    public void PassTime(LifeSimulationInput input, int minutes, StringBuilder log)
    {
        LifetimePlayedMinutes += minutes;
        CurrentRewardBoxMinutes += minutes;
        CurrentGoalBoxMinutes += minutes;
        if (input.OpenShortRewardBoxes && CurrentRewardBoxMinutes >= RewardBoxMinutes)
        {
            CurrentRewardBoxMinutes %= RewardBoxMinutes;
            StartTask(RewardsMNG.Instance.GetQuick());
            log.AppendLine("Opened the free box.");
        }
        if (input.OpenGoalRewardBoxes && !GoalBoxEnabled && CurrentGoalBoxMinutes >= GoalBoxMinutes)
            (GoalBoxEnabled, CurrentGoalBoxMinutes) = (true, 0);
    }

    public void Run(SimulationTypes action, LifeSimulationInput input, StringBuilder log)
    {
        Action<LifeSimulationInput, StringBuilder> step = action switch
        {
            SimulationTypes.BUY_ENERGY_IF_THRESHOLD => BuyAndDrinkEnergyCanIfThreshold,
            SimulationTypes.BUY_BEST_AFORDABLE_BOOTS => BuyBestAfordableBoots,
            SimulationTypes.BUY_SELECTED_BOOTS_TYPE => BuySelectedBootsType,
            SimulationTypes.TRAIN => Train,
            SimulationTypes.IMPROVE_RELATIONSHIP => ImproveRelationship,
            SimulationTypes.LUXURY => Luxury,
            _ => EnergyRecovery,
        };
        step(input, log);
    }

    public void BuyAndDrinkEnergyCanIfThreshold(LifeSimulationInput input, StringBuilder log)
    {
        if (Energy >= input.MinEnergyToBuy || !ShopMNG.Instance.CanAfford(EnergyCan))
            return;
        DrinksManager.Instance.PurchaseItem(EnergyCan);
        log.AppendLine($"Bought and drank {EnergyCan}.");
    }

    public void BuyBestAfordableBoots(LifeSimulationInput input, StringBuilder log) => BuyBoots(_ => true, log);

    public void BuySelectedBootsType(LifeSimulationInput input, StringBuilder log) =>
        BuyBoots(boots => (int)boots.Category == input.BootsToBuy, log);

    /// <summary>Trains the weakest skill by one point, power first among equals.</summary>
    public void Train(LifeSimulationInput input, StringBuilder log)
    {
        if (Energy < 1)
            return;
        var skills = HabilidadesMNG.Instance;
        var chosen = SkillTypes.Potencia;
        foreach (var other in (SkillTypes[])[SkillTypes.TirosLibres, SkillTypes.Tecnica, SkillTypes.Vision])
            if (skills.GetSkillWithoutItem(chosen) > skills.GetSkillWithoutItem(other))
                chosen = other;
        var before = skills.GetSkillWithoutItem(chosen);
        skills.IncrementarHabilidad(chosen, Week);
        if (skills.GetSkillWithoutItem(chosen) > before)
            Player.AddEnergyPieces(-1);
        log.AppendLine($"Trained {chosen}.");
    }

    /// <summary>Spends a piece of energy on the lower of the fans and the team-mates.</summary>
    public void ImproveRelationship(LifeSimulationInput input, StringBuilder log)
    {
        var relations = RelacionesMNG.Instance;
        var (coach, fans, team) = (relations.getEntrenadorClub(), relations.getFansClub(), relations.getEquipoClub());
        if (Energy < 1 || (coach == FullRelation && fans == FullRelation && team == FullRelation))
            return;
        Player.AddEnergyPieces(-1);
        var name = fans < team ? RelacionesMNG.FANS : RelacionesMNG.TEAM;
        relations.IncrementarRelacionPorBebida(name, RelationStep);
        log.AppendLine($"Improved {name}.");
    }

    /// <summary>Repairs the cheapest worn possession, or else buys the cheapest one he lacks.</summary>
    public void Luxury(LifeSimulationInput input, StringBuilder log)
    {
        var luxury = LujoMNG.Instance;
        var worn = ShopMNG.Instance.dComprableLujo.Values.Where(item => item.DurRest != item.DurMax).ToList();
        var repairs = worn.Where(luxury.ownedLuxury.Contains).OrderBy(item => item.ReparationCost).ToList();
        if (repairs.Count == 0)
        {
            if (worn.OrderBy(item => item.Price).FirstOrDefault() is { } cheapest && luxury.ComprarItem(cheapest.Name))
                log.AppendLine($"Bought {cheapest.Name}.");
            return;
        }
        var first = repairs[0];
        Player.AddCoins(-first.ReparationCost);
        first.DurRest = first.DurMax;
        log.AppendLine($"Repaired {first.Name}.");
    }

    public void EnergyRecovery(LifeSimulationInput input, StringBuilder log) =>
        Player.AddEnergyPieces(input.EnergyRecoveryAmount);

    /// <summary>
    /// Boots he owns, or could buy for coins now: in-app ones, or the ones that his level has just unlocked. A pair
    /// that comes only in packs counts only when he has it. Nothing is bought while he wears a pair.
    /// </summary>
    public static List<ComprableItemWearable> BootsCandidates()
    {
        var level = Player.getLevel();
        return
        [
            .. ShopMNG
                .Instance.dComprableItems.Values.Where(boots =>
                    !boots.NeedGems
                    && (boots.DurRest > 0 || (!boots.OnlyInPack && (boots.IsInApp || boots.UnlockLevel == level)))
                )
                .OrderByDescending(boots => boots.Price),
        ];
    }

    static void BuyBoots(Func<ComprableItemWearable, bool> wanted, StringBuilder log)
    {
        var candidates = BootsCandidates();
        if (ItemsMNG.Instance.GetCurrentEquipedBoots() is not null)
            return;
        var coins = CompetitionManager.GetCurrentCoins();
        if (candidates.FirstOrDefault(boots => wanted(boots) && boots.Price <= coins) is not { } pick)
            return;
        ItemsMNG.Instance.ComprarItems(pick.Name);
        log.AppendLine($"Bought {pick.Name}.");
    }
}

/// <summary>The testers' profiles of a life between matches.</summary>
public static class LifeTestingProfiles
{
    public class TestingProfile
    {
        public List<LifeTestingMNG.SimulationTypes> SimulationList { get; protected init; } = [];
        public LifeTestingMNG.LifeSimulationInput LifeSimInput { get; protected init; }
    }

    /// <summary>Buys the best boots he can, trains, makes friends, keeps his energy up and spends on luxury.</summary>
    public sealed class Perfil1 : TestingProfile
    {
        public Perfil1()
        {
            LifeSimInput = new(
                MinEnergyToBuy: 4,
                BootsToBuy: 0,
                OpenShortRewardBoxes: false,
                OpenGoalRewardBoxes: false,
                EnergyRecoveryAmount: 1
            );
            SimulationList =
            [
                LifeTestingMNG.SimulationTypes.BUY_BEST_AFORDABLE_BOOTS,
                LifeTestingMNG.SimulationTypes.TRAIN,
                LifeTestingMNG.SimulationTypes.IMPROVE_RELATIONSHIP,
                LifeTestingMNG.SimulationTypes.BUY_ENERGY_IF_THRESHOLD,
                LifeTestingMNG.SimulationTypes.LUXURY,
                LifeTestingMNG.SimulationTypes.ENERGY_RECOVERY,
            ];
        }
    }
}
