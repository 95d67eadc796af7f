/*
 * Keeps each player's balances and used codes in the database, and reads catalogues, stores, drop
 * tables, coupons and gift codes from the content files. Balance changes go through Credit, which
 * adds a signed amount and returns the new balance. Coupons and gift codes share the used_codes
 * table, so a code spent as one is spent as the other for that player.
 */
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>Currencies, catalogues, stores, drop tables, coupons and gift codes.</summary>
sealed class Economy(Database db, TitleContent content, Backups backups)
{
    const string AwardCoins = "AC";

    static readonly string[] PlayerCurrencies = ["CE", "GP", "CO", "GM"];

    public CurrencyBalance AddCurrency(Caller caller, AddUserVirtualCurrencyRequest request)
    {
        var (currency, amount) = request;
        Refusal.Unless(amount >= 0, "An amount cannot be negative.");
        // An amount of zero passes for award coins, so a caller can read that balance without
        // changing it.
        if (currency == AwardCoins)
            Refusal.Unless(amount == 0, "Only the service awards coins.", ErrorCode.Forbidden);
        else
            Refusal.Unless(PlayerCurrencies.Contains(currency), "There is no such currency.", ErrorCode.NotFound);
        return new CurrencyBalance(Credit(caller, currency, amount));
    }

    /// <summary>
    /// The debit is written before the balance is checked: with 50 coins, taking 80 gives -30 and
    /// throws. The caller's transaction must then be rolled back, or the negative balance stays.
    /// </summary>
    public void CollectAwardCoins(Caller caller, int amount) =>
        ScriptError.Unless(amount > 0 && Credit(caller, AwardCoins, -amount) >= 0, "No such prize is waiting.");

    public CatalogItems Catalog(Caller caller, GetCatalogItemsRequest request)
    {
        // A missing catalogue gives an empty list, whereas a missing store is refused.
        var items = content.Read<CatalogItem[]>($"catalogs/{request.CatalogVersion}", caller.Now) ?? [];
        return new([.. items.Select(item => item with { CatalogVersion = request.CatalogVersion })]);
    }

    public StoreItems Store(Caller caller, GetStoreItemsRequest request) =>
        content.Read<StoreItems>($"stores/{request.CatalogVersion}/{request.StoreId}", caller.Now)
        ?? throw new Refusal(ErrorCode.NotFound, "There is no such store.");

    public string DropTable(Caller caller, Script.GetAllItemInsideOfCrate request)
    {
        var items =
            Entry<string[]>(caller, "drop-tables", request.IdTableCrate)
            ?? throw new ScriptError("There is no such drop table.");
        var table = new { Nodes = items.Select(item => new { ResultItem = item }) };
        return Wire.Write(new { Tables = new Dictionary<string, object> { [request.IdTableCrate] = table } });
    }

    public GrantedItems RedeemCoupon(Caller caller, RedeemCouponRequest request)
    {
        var (catalog, code) = request;
        var items = Entry<string[]>(caller, $"coupons/{catalog}", code);

        // The game tries as a coupon whatever gave no gift, so this is where it learns that a gift code is used.
        var isKnown = items is not null || WasUsed(caller, code);
        Refusal.Unless(isKnown, "There is no such coupon.", ErrorCode.CouponCodeNotFound);
        // Use records the code and tells whether it was new, in one statement, so no separate
        // check is needed before it.
        Refusal.Unless(Use(caller, code), "The code has been used.", ErrorCode.CouponAlreadyRedeemed);
        // Items cannot be null here: without a coupon entry the code passed only because it was
        // used already, and Use has then refused it.
        return new GrantedItems(items!);
    }

    public string Gift(Caller caller, Script.GetGiftCode request)
    {
        // The restore code skips Use, so it works again for as long as the player has a backup.
        if (request.CodeKey == Backups.RestoreCode && backups.Has(caller.PlayerId))
            return Backups.RestoreGift;
        // The entry is looked up first, so an unknown code is never recorded as used.
        return Entry<string>(caller, "gift-codes", request.CodeKey) is { } gift && Use(caller, request.CodeKey)
            ? gift
            : "";
    }

    T? Entry<T>(Caller caller, string file, string key)
        where T : class => content.Read<Dictionary<string, T>>(file, caller.Now)?.GetValueOrDefault(key);

    bool WasUsed(Caller caller, string code) =>
        db.Any($"SELECT 1 FROM used_codes WHERE player = {caller.PlayerId} AND code = {code}");

    bool Use(Caller caller, string code) =>
        db.Execute($"INSERT OR IGNORE INTO used_codes VALUES ({caller.PlayerId}, {code})") == 1;

    /// <summary>
    /// The first credit inserts the row and later ones add to it; RETURNING yields the balance
    /// either way, so the value is there.
    /// </summary>
    long Credit(Caller caller, string currency, int amount) =>
        db.Number(
            $"""
            INSERT INTO balances VALUES ({caller.PlayerId}, {currency}, {amount})
            ON CONFLICT DO UPDATE SET amount = amount + excluded.amount RETURNING amount
            """
        )!.Value;
}
