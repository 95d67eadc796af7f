namespace Wonderkid.Game.Player;

/// <summary>Loads the footballer's whole life when a career is entered, in the one order that works.</summary>
public sealed class FootballerLoader : Component
{
    /// <summary>Each step reads only what the steps before it have loaded.</summary>
    static Action[] Steps =>
        [
            // First silence whatever would judge the new career by the last one's state.
            LogrosMNG.Instance.Suspend,
            EnergyOverTimeMNG.Instance.Suspend,
            ShopMNG.Instance.LoadUnlockedProductsData,
            ShopMNG.Instance.LoadDailyPurchasedItems,
            PlayerMNG.Instance.LoadData,
            HabilidadesMNG.Instance.LoadData,
            ItemsMNG.Instance.LoadData,
            EntrenamientoMNG.Instance.LoadData,
            EntrenadorPersonalMNG.Instance.LoadData,
            AgentePersonalMNG.Instance.LoadData,
            LujoMNG.Instance.LoadData,
            RelacionesMNG.Instance.LoadData,
            BebidasMNG.Instance.LoadData,
            BoostersMNG.Instance.LoadData,
            DrinksManager.Instance.LoadData,
            EnergyOverTimeMNG.Instance.LoadData,
            EnergyRecoveryMNG.Instance.LoadData,
            LogrosMNG.Instance.LoadPlayerProgress,
        ];

    protected override void Start() => ProfileManager.Instance.OnProfileLoadedCallback += Load;

    static void Load(int careerId)
    {
        foreach (var step in Steps)
            Log.Guard(nameof(FootballerLoader), step);
    }
}
