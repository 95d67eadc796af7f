/*
 * Sells energy refills in a dialog of which one is open at a time. ShowEnergyPurchasePanel creates
 * the panel and attaches it to its dialog; Awake then subscribes to energy updates, and InitPanel
 * keeps the dialog hidden until the server check answers. ShowPanel picks the rows by whether
 * energy is full, and OnEnergyUpdated calls it again once it is. Closing or destroying the panel
 * goes through Forget, which ends the subscription and frees Instance for the next panel.
 */
namespace Wonderkid.Game.Shop.Screens;

/// <summary>The panel that sells energy to a player who has run out.</summary>
public sealed class EnergyPurchaseGUI : ShopBaseGUI
{
    readonly PlayerMNG player = PlayerMNG.Instance;
    readonly ShopDialog view = new("Panel_Energy_Purchase", "K_Energy", Icons.Energy, Depths.PopUp - 40);
    readonly Label timer = new("Label_Time", Theme.Strong with { Size = 36 }) { MaxLines = 1 };

    /// <summary>The time until the next heart comes back, beside a clock that says what it counts.</summary>
    readonly Row nextHeart = new("Container_Time", gap: 12)
    {
        Height = 80,
        Padding = (26, 0),
        Anchor = Anchor.Center,
        Plate = Theme.Pill(Theme.Night),
    };
    bool isFree;

    /// <summary>The open panel.</summary>
    public static EnergyPurchaseGUI? Instance { get; private set; }

    public static void ShowEnergyPurchasePanel()
    {
        if (Instance is not null)
            return;
        Instance = new();
        UIRoot.Add(Instance.view).Attach(Instance);
    }

    /// <summary>Offers one refill on the house in place of the rows.</summary>
    public void ShowFirstTimeRefill()
    {
        // While isFree is set, OnEnergyUpdated leaves the panel alone instead of rebuilding it
        // under this offer.
        isFree = view.Buttons.Active = true;
        view.Table.Active = false;
        view.Buttons.Add(new MainButton("ButtonHaveEnergy", "K_Free", OnFreeEnergyClick));
    }

    public void OnButtonClose()
    {
        Forget();
        view.Destroy();
    }

    public override void ShowWayToCurrency(bool gems) => ShopPopUpGUI.OpenCoins(centerOnCoins: !gems);

    public override void OnNoInternetConnection() => InitPanel();

    protected override void Awake()
    {
        view.Close.OnClick.Add(OnButtonClose);
        nextHeart.AddRange(new Sprite("Icon", Icons.Clock, 44) { Color = Theme.Muted }, timer);
        view.Status.Add(nextHeart);
        player.OnEnergyDataUpdatedCallback += OnEnergyUpdated;
        InitPanel();
    }

    protected override void Update() =>
        timer.Text = ShopClock.Format(TimeSpan.FromSeconds(EnergyOverTimeMNG.Instance.RemainingSeconds));

    protected override void OnDestroy() => Forget();

    void Forget()
    {
        // May run twice, from OnButtonClose and from OnDestroy: removing an absent handler does
        // nothing, and the check on Instance keeps a late call from clearing a newer panel.
        player.OnEnergyDataUpdatedCallback -= OnEnergyUpdated;
        if (Instance == this)
            Instance = null;
    }

    // The daily caps go by the server's day, so the rows wait for its clock.
    void InitPanel()
    {
        LoadingScreen.ShowLS();
        view.Active = false;
        ShopMNG.Instance.CheckForPlayfabConnection(_ =>
        {
            LoadingScreen.HideLS();
            // He may have closed the panel during the wait; Forget has then cleared Instance, and
            // the answer is dropped.
            if (Instance == this)
                ShowPanel();
        });
    }

    void ShowPanel()
    {
        var full = player.HasMaxEnergy();
        (view.Active, nextHeart.Active, view.Note.Key) = (true, !full, full ? "K_FullEnergy" : "K_Shop_Refill");
        view.Note.Active = true;
        // With full energy the one row left is Energy24; otherwise the shelf lists EnergyOne,
        // EnergyFull and Energy24.
        Fill(view.Table, full ? [new ShopEnergyConfigurer("Energy24", this)] : Shelves.Energy(this));
    }

    void OnEnergyUpdated()
    {
        if (view.Active && !isFree && player.HasMaxEnergy())
            ShowPanel();
    }

    void OnFreeEnergyClick()
    {
        OnButtonClose();
        player.AddEnergyPieces(player.MaxEnergyPieces);
    }
}
