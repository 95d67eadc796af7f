/*
 * Builds the product part of a transaction report. The Create, Launch and Extract methods turn
 * purchases, boxes and grants into ProductParams values, choosing a kind first, since the reported
 * name depends on it. AddParamsBasicTransaction then passes those values to Products, which sorts
 * them into virtual currencies, items and real money and writes them as Json. The isCurrency flag
 * and the name steer that sorting, so a product built with the wrong flag lands in the wrong list.
 * Names of boots also depend on the player's level at the time they are built.
 */
using static Wonderkid.Game.Analytics.GameEvents.DeltaDNATransaction_ProductParamsType;

namespace Wonderkid.Game.Analytics.GameEvents;

// What a transaction says the player gave and got: the products of shop purchases, reward boxes and fixed grants.
public sealed partial class ZuzorEventManager
{
    /// <param name="typeCoin">The currency code of a real-money amount; empty otherwise.</param>
    /// <param name="price">A real-money price; 0 for every other product.</param>
    /// <param name="isNull">There was nothing spent: the transaction reports an empty product.</param>
    public readonly record struct ProductParams(
        DeltaDNATransaction_ProductParamsType type,
        string typeCoin,
        string name,
        int amount,
        decimal price,
        bool isCurrency,
        bool isNull = false
    );

    /// <summary>
    /// One product is spent but several can be received, as when a single drink gives both points
    /// and energy.
    /// </summary>
    public readonly record struct ProductParamsReturnLaunchBuy(
        ProductParams productsSpent,
        ProductParams[] productsReceived
    );

    /// <summary>
    /// These names go into the report as they stand. The drink names and EnergyFull are also
    /// compared with Comprable.Name, so changing one of those stops the purchase from being
    /// recognised as well.
    /// </summary>
    const string Gem = "GEM";
    const string Coin = "COIN";
    const string EnergyName = "ENERGY";
    const string Lightning = "DrinkLightning";
    const string SocialDrink = "DrinkSocial";
    const string SkillDrink = "DrinkSkill";
    const string FullEnergy = "EnergyFull";
    /// <summary>
    /// The energy reported for a full refill, whether it comes from EnergyFull, DrinkLightning or
    /// an EnergyBuff box.
    /// </summary>
    const int FullEnergyBars = 20;
    const int DrinkPoints = 3;
    const int LightningPoints = 9;
    const int DrinkEnergy = 4;

    /// <summary>Where a real-money amount goes in whole units of the currency's smallest coin.</summary>
    static readonly Dictionary<string, int> CurrencyDecimals = new(StringComparer.OrdinalIgnoreCase)
    {
        ["JPY"] = 0,
        ["KRW"] = 0,
        ["CLP"] = 0,
        ["ISK"] = 0,
        ["VND"] = 0,
        ["BHD"] = 3,
        ["JOD"] = 3,
        ["KWD"] = 3,
        ["OMR"] = 3,
        ["TND"] = 3,
    };
    /// <summary>
    /// Applies to any currency code that the table does not list, such as EUR or USD.
    /// </summary>
    const int UsualDecimals = 2;

    /// <summary>The store's products are the game's package followed by the product's own name.</summary>
    public static string PackageIdentifier => Settings.Text("package-id", "games.wonderkid");

    /// <summary>
    /// Read afresh each time, so a boots name carries the level the player has when the product is
    /// built, not when the event is sent.
    /// </summary>
    static int PlayerLevel => PlayerMNG.Instance.getLevel();

    /// <summary>Writes what was given and got. With a root key it writes only the name and what was got, nested.</summary>
    public void AddParamsBasicTransaction(
        DeltaGameEvent gameEvent,
        ProductParams[] received,
        ProductParams spent,
        DeltaDNATransaction_TransactionType transactionType,
        string transactionName,
        string rootKey,
        string nameKey,
        string productsKey
    )
    {
        // Both paths below need this list. With spent false, Products never writes real money for
        // it.
        var got = Products(received, spent: false);
        if (rootKey == "")
        {
            // A null product still writes productsSpent, as an empty object, so the key is present
            // in every event that takes this path.
            gameEvent
                .AddParam("transactionType", $"{transactionType}")
                .AddParam("transactionName", transactionName)
                .AddParam("productsReceived", got)
                .AddParam("productsSpent", spent.isNull ? new Json() : Products([spent], spent: true));
            return;
        }
        // On this path transactionType and spent play no part, and nameKey and productsKey are the
        // keys inside the nested object.
        gameEvent.AddParam(rootKey, new Json { [nameKey] = transactionName, [productsKey] = got });
    }

    /// <summary>
    /// The transaction name is written twice: on its own, and after the package to form the store's
    /// product id. It must therefore be the product's own name in the store, without the package.
    /// </summary>
    public void AddParamsReceiptTransaction(
        DeltaGameEvent gameEvent,
        string transactionName,
        string transactionId,
        string receipt,
        string receiptSignature
    ) =>
        AddAll(
            gameEvent,
            ("transactionName", transactionName),
            ("transactionID", transactionId),
            ("transactionServer", "GOOGLE"),
            ("transactionReceipt", receipt),
            ("transactionReceiptSignature", receiptSignature),
            ("productID", $"{PackageIdentifier}.{transactionName}")
        );

    /// <summary>
    /// The kind decides which of the other arguments count, so callers pass 0, false or default for
    /// the rest. HELPER with isAgent true and helperLevel 2 gives "agente-2"; LOOKS_NORMAL puts the
    /// clothes word before the cleaned item name. BOOSTER and SLOT fall to the last case and get an
    /// empty name, so their names are built elsewhere.
    /// </summary>
    public static string GetProductName(
        DeltaDNATransaction_ProductParamsType kind,
        string itemName,
        int playerLevel,
        bool isAgent,
        DeltaDNATransaction_LooksNormalType clothes,
        DeltaDNATransaction_LooksFieldType looks,
        DeltaDNATransaction_LuxuryType luxury,
        int helperLevel
    ) =>
        kind switch
        {
            PREMIUM => Gem,
            GRIND => Coin,
            ENERGY => EnergyName,
            BOOTS => $"{CleanStringForSendToDeltaDNA(itemName)}-{playerLevel}",
            SKILL or SOCIAL or OTHER => CleanStringForSendToDeltaDNA(itemName),
            HELPER => $"{(isAgent ? "agente" : "preparador")}-{helperLevel}",
            LOOKS_NORMAL => $"{clothes}-{CleanStringForSendToDeltaDNA(itemName)}",
            LOOKS_FIELD => $"{looks}-{CleanStringForSendToDeltaDNA(itemName)}",
            LUXURY => $"{luxury}-{CleanStringForSendToDeltaDNA(itemName)}",
            _ => "",
        };

    /// <summary>
    /// The amount is taken as given: LaunchBuyDDNAEvent has already chosen between the price and
    /// the repair cost.
    /// </summary>
    public ProductParams CreateProductSpent(int amount, bool isGems, bool isRepair) =>
        isGems ? Currency(PREMIUM, Gem, amount) : Currency(GRIND, Coin, amount);

    /// <summary>What a shop purchase, or the repair of a possession, gave and got.</summary>
    public ProductParamsReturnLaunchBuy LaunchBuyDDNAEvent(Comprable item, bool isRepair)
    {
        // A repair needs a ComprableItemLuxury; the cast throws an InvalidCastException for any
        // other item.
        var cost = isRepair ? ((ComprableItemLuxury)item).ReparationCost : item.Price;
        var spent = CreateProductSpent(cost, item.NeedGems, isRepair);
        // A few items are matched by exact name because one purchase gives several things:
        // DrinkLightning reports 9 skill points, 9 social points and 20 energy, and DrinkSocial 3
        // social points and 4 energy. ProductOf could give only one product for them. Other items,
        // a repaired possession among them, are reported as themselves.
        ProductParams[] received = item.Name switch
        {
            Lightning =>
            [
                Item(SKILL, Lightning, LightningPoints),
                Item(SOCIAL, Lightning, LightningPoints),
                Currency(ENERGY, EnergyName, FullEnergyBars),
            ],
            SocialDrink => [Item(SOCIAL, SocialDrink, DrinkPoints), Currency(ENERGY, EnergyName, DrinkEnergy)],
            SkillDrink => [Item(SKILL, SkillDrink, DrinkPoints), Currency(ENERGY, EnergyName, DrinkEnergy)],
            FullEnergy => [Currency(ENERGY, EnergyName, FullEnergyBars)],
            _ => [ProductOf(item)],
        };
        return new(spent, received);
    }

    /// <summary>
    /// The price is always reported in coins. The name is built here because LooksOf, which reads
    /// the look from an item's name, has no case for shirt numbers.
    /// </summary>
    public ProductParamsReturnLaunchBuy LaunchBuyNumberDDNAEvent(int price, string itemName) =>
        new(
            Currency(GRIND, Coin, price),
            [
                Item(
                    LOOKS_FIELD,
                    $"{DeltaDNATransaction_LooksFieldType.numero}-{CleanStringForSendToDeltaDNA(itemName)}",
                    1
                ),
            ]
        );

    /// <summary>What a reward box held: its coins and gems first, when asked, then its items and boosters.</summary>
    public ProductParams[] ExtractBoxProducts(
        Comprable?[]? items,
        bool hasCoinsAndGems,
        int coins,
        int gems,
        string[]? boosterNames
    )
    {
        (items, boosterNames) = (items ?? [], boosterNames ?? []);
        // With no current reward, opened and rewardType are null: the amounts below then fall back
        // to 0 and items are treated as having no special box type.
        var opened = RewardsMNG.Current?.Opened;
        var rewardType = opened?.Type;
        var somethingToList = rewardType == "EnergyBuff" || items.Length > 0 || boosterNames.Length > 0;
        var products = new List<ProductParams>();
        if (hasCoinsAndGems)
        {
            // An amount of 0 means that the caller gave none, so the opened box's own amount is
            // used: 0 passed with a box of 500 coins reports 500. The entry is added even if both
            // are 0.
            products.Add(Currency(GRIND, Coin, coins != 0 ? coins : opened?.Coins ?? 0));
            products.Add(Currency(PREMIUM, Gem, gems != 0 ? gems : opened?.Gems ?? 0));
        }
        else if (!somethingToList)
            products.Add(default);
        // The list now holds either the coins and gems or a single default entry. That entry's
        // name is null, which is how Products knows to skip it.
        if (!somethingToList)
            return [.. products];
        // In an EnergyBuff box each entry counts as one full refill, whatever the item is, and
        // this is tested first so that a null item there counts too. In other boxes a null item
        // keeps its place as a nameless entry of amount 0.
        foreach (var item in items)
            products.Add(
                rewardType == "EnergyBuff" ? Currency(ENERGY, EnergyName, FullEnergyBars)
                : item is null ? new(PREMIUM, "", "", 0, 0, false)
                : BoxItem(item, rewardType)
            );
        products.AddRange(boosterNames.Select(CreateBoosterProductParams));
        return [.. products];
    }

    /// <summary>
    /// Gives exactly one product per item, in the same order, so a drink is not split into points
    /// and energy as LaunchBuyDDNAEvent splits it.
    /// </summary>
    public ProductParams[] ExtractComprableProducts(IReadOnlyList<Comprable> items) => [.. items.Select(ProductOf)];

    public ProductParams CreateGemProductParams(int gems) => Currency(PREMIUM, Gem, gems);

    public ProductParams CreatePiggyBankProductParams(int gems) => Currency(PREMIUM, Gem, gems);

    public ProductParams CreateCoinProductParams(int coins) => Currency(GRIND, Coin, coins);

    public ProductParams CreateEnergyCompleteProductParams(int bars) => Currency(ENERGY, EnergyName, bars);

    /// <summary>
    /// The name is reported as given, without the cleaning that GetProductName applies to skill
    /// names.
    /// </summary>
    public ProductParams CreateSkillProductParams(string name, int amount) => Item(SKILL, name, amount);

    public ProductParams CreateSocialCompleteProductParams(string name, int amount) => Item(SOCIAL, name, amount);

    public ProductParams CreateBootsProductParams(Comprable boots) =>
        Item(BOOTS, $"{CleanStringForSendToDeltaDNA(boots.Name)}-{PlayerLevel}", 1);

    public ProductParams CreateAgentProductParams(Comprable agent) => CreateHelperProductParams(agent.Name, true);

    public ProductParams CreateTrainerProductParams(Comprable trainer) =>
        CreateHelperProductParams(trainer.Name, false);

    /// <summary>
    /// Reads the level with LooseHelperLevel, which finds it anywhere in the name; shop items go
    /// through GetSendProductName, which looks only at the last three letters.
    /// </summary>
    public ProductParams CreateHelperProductParams(string name, bool isAgent) =>
        Item(HELPER, $"{(isAgent ? "agente" : "preparador")}-{LooseHelperLevel(name)}", 1);

    /// <summary>
    /// Takes a finished product name, role and level included, and adds nothing to it.
    /// </summary>
    public ProductParams CreateHelperProductParams(string productName) => Item(HELPER, productName, 1);

    /// <summary>
    /// A match booster keeps its whole name, while others are reduced to a number: "BoosterXPx4"
    /// gives "BOOSTER-3". The test is case-sensitive.
    /// </summary>
    public ProductParams CreateBoosterProductParams(string booster) =>
        Item(
            BOOSTER,
            booster.Contains("boosterMatch") ? $"BOOSTER-{booster}" : $"BOOSTER-{GetTypeBooster(booster)}",
            1
        );

    public ProductParams CreateSlotBoosterProductParams(DeltaDNASlotBoosterType slot) => Item(SLOT, $"{slot}", 1);

    /// <summary>
    /// The prefix is the kind's own name, so the result starts with "LUXURY-". A shop purchase has
    /// the category there instead, such as "vehiculo-".
    /// </summary>
    public ProductParams CreateLuxuryProductParams(string name) =>
        Item(LUXURY, $"{LUXURY}-{CleanStringForSendToDeltaDNA(name)}", 1);

    /// <summary>
    /// Leaves the name empty and sets the currency flag, the pair by which Products tells real
    /// money from virtual currency. It has to be passed as the product spent to be written that
    /// way.
    /// </summary>
    public ProductParams CreateRealCurrencyProductParams(string currencyCode, decimal localPrice) =>
        new(PREMIUM, currencyCode, "", 0, localPrice, true);

    /// <summary>
    /// The order of the cases matters: drinks are recognised by name or type before the remaining
    /// types are tried. Among drinks, social is decided first, then "BoosterXP" in the name makes a
    /// booster, and what is left is a skill product, DrinkLightning included if its type is DRINK.
    /// A type with no case counts as boots.
    /// </summary>
    static DeltaDNATransaction_ProductParamsType GetDDNAProductParamsType(Comprable item, bool forceSocialDrink)
    {
        var kind = item.ItemType switch
        {
            Comprable.COINS => GRIND,
            _ when item.Name is SocialDrink or SkillDrink || item.ItemType == Comprable.DRINK => forceSocialDrink
            || item.Name == SocialDrink
                ? SOCIAL
            : item.Name.Contains("BoosterXP") ? BOOSTER
            : SKILL,
            Comprable.ENERGY => ENERGY,
            Comprable.GEMS => PREMIUM,
            Comprable.LUXURY => LUXURY,
            Comprable.AGENT or Comprable.TRAINER => HELPER,
            _ => BOOTS,
        };
        // An appearance item gets one of the two looks kinds whatever its ItemType gave above.
        return item is ComprableApperance ? (IsFieldLook(item.Name) ? LOOKS_FIELD : LOOKS_NORMAL) : kind;
    }

    /// <summary>
    /// Boots, helpers and boosters are named here because their names need the player's level, the
    /// item's suffix or the booster's number. The other kinds go to GetProductName with only the
    /// one word that their kind reads.
    /// </summary>
    static string GetSendProductName(Comprable item, DeltaDNATransaction_ProductParamsType kind) =>
        kind switch
        {
            BOOTS => $"{CleanStringForSendToDeltaDNA(item.Name)}-{PlayerLevel}",
            HELPER => $"{(item.ItemType == Comprable.AGENT ? "agente" : "preparador")}-{SuffixHelperLevel(item.Name)}",
            LOOKS_NORMAL => GetProductName(kind, item.Name, 0, false, ClothesOf(item.Name), default, default, 0),
            LOOKS_FIELD => GetProductName(kind, item.Name, 0, false, default, LooksOf(item.Name), default, 0),
            LUXURY => GetProductName(kind, item.Name, 0, false, default, default, LuxuryOf(item), 0),
            BOOSTER => $"BOOSTER-{GetTypeBooster(item.Name)}",
            _ => GetProductName(kind, item.Name, 0, false, default, default, default, 0),
        };

    /// <summary>
    /// Packs report their contents, and other items count as 1. DrinkLightning counts as 3 when it
    /// comes through ProductOf, which passes forceEnergy as false.
    /// </summary>
    static int GetAmountProduct(Comprable item, bool forceEnergy) =>
        item switch
        {
            ComprableGems pack => pack.Amount,
            ComprableCoin pack => pack.Amount,
            { Name: Lightning } => forceEnergy ? 1 : 3,
            _ => 1,
        };

    /// <summary>
    /// The result is a rank, not the multiplier: x1, x2 and x4 give 1, 2 and 3. An unknown name
    /// gives 0.
    /// </summary>
    static int GetTypeBooster(string booster) =>
        booster switch
        {
            "BoosterXPx1" => 1,
            "BoosterXPx2" => 2,
            "BoosterXPx4" => 3,
            _ => 0,
        };

    /// <summary>
    /// The kind is settled first because both the name and the currency flag follow from it.
    /// </summary>
    static ProductParams ProductOf(Comprable item)
    {
        var kind = GetDDNAProductParamsType(item, forceSocialDrink: false);
        return new(kind, "", GetSendProductName(item, kind), GetAmountProduct(item, false), 0, IsCurrencyKind(kind));
    }

    /// <summary>
    /// The box's type outranks the item's own: "Luxury" and "Item" fix the kind without looking at
    /// ItemType. In other boxes an XP booster is picked out first, and whatever remains is named
    /// and reported as a helper, so a new kind of box content needs its own case before the last
    /// one.
    /// </summary>
    static ProductParams BoxItem(Comprable item, string? rewardType) =>
        rewardType switch
        {
            "Luxury" => Item(LUXURY, $"{LUXURY}-{CleanStringForSendToDeltaDNA(item.Name)}", 1),
            "Item" => Item(BOOTS, $"{CleanStringForSendToDeltaDNA(item.Name)}-{PlayerLevel}", 1),
            _ when item.ItemType == Comprable.DRINK && item.Name.Contains("BoosterXP") => Item(
                BOOSTER,
                $"BOOSTER-{GetTypeBooster(item.Name)}",
                1
            ),
            _ => Item(HELPER, GetSendProductName(item, HELPER), 1),
        };

    /// <summary>
    /// Energy counts as a currency, so it is listed under virtualCurrencies and not under items.
    /// </summary>
    static bool IsCurrencyKind(DeltaDNATransaction_ProductParamsType kind) => kind is PREMIUM or GRIND or ENERGY;

    /// <summary>
    /// LooksOf tests the same words to choose the look. A word added only here would be reported as
    /// tatoo, its fallback.
    /// </summary>
    static bool IsFieldLook(string name) =>
        name.Contains("Pelo") || name.Contains("Bigote") || name.Contains("Barba") || name.Contains("Tattoo");

    /// <summary>
    /// "Camiseta" does not contain "Camisa", nor "Zapatillas" "Zapato", so both spellings are
    /// tested. The first match wins, and a name with none of these words is an accessory.
    /// </summary>
    static DeltaDNATransaction_LooksNormalType ClothesOf(string name) =>
        name.Contains("Zapato") || name.Contains("Zapatillas") ? DeltaDNATransaction_LooksNormalType.zapato
        : name.Contains("Camisa") || name.Contains("Camiseta") || name.Contains("Chaqueta")
            ? DeltaDNATransaction_LooksNormalType.camiseta
        : name.Contains("Pantalon") ? DeltaDNATransaction_LooksNormalType.pantalon
        : DeltaDNATransaction_LooksNormalType.accesorio;

    /// <summary>
    /// Needs no test for "Tattoo": names reach it after IsFieldLook has accepted them, and that is
    /// the one word left. A moustache, "Bigote", is reported as barba.
    /// </summary>
    static DeltaDNATransaction_LooksFieldType LooksOf(string name) =>
        name.Contains("Pelo") ? DeltaDNATransaction_LooksFieldType.pelo
        : name.Contains("Barba") || name.Contains("Bigote") ? DeltaDNATransaction_LooksFieldType.barba
        : DeltaDNATransaction_LooksFieldType.tatoo;

    /// <summary>
    /// An item that is not a ComprableItemLuxury gives null here and so ends up as objeto, like a
    /// category without a case.
    /// </summary>
    static DeltaDNATransaction_LuxuryType LuxuryOf(Comprable item) =>
        (item as ComprableItemLuxury)?.Category switch
        {
            ComprableItemLuxury.LuxuryType.VEHICLE => DeltaDNATransaction_LuxuryType.vehiculo,
            ComprableItemLuxury.LuxuryType.GYM => DeltaDNATransaction_LuxuryType.gimnasio,
            ComprableItemLuxury.LuxuryType.PROPERTY => DeltaDNATransaction_LuxuryType.propiedad,
            _ => DeltaDNATransaction_LuxuryType.objeto,
        };

    /// <summary>The level in the last three letters of a purchasable's name: "Pro" 2, "Exp" 3, else 1.</summary>
    static int SuffixHelperLevel(string name) =>
        name.Length >= 3
            ? name[^3..] switch
            {
                "Pro" => 2,
                "Exp" => 3,
                _ => 1,
            }
            : 1;

    /// <summary>The level anywhere in a helper's name, in any case.</summary>
    static int LooseHelperLevel(string name) =>
        name.ToLowerInvariant() switch
        {
            var lower when lower.Contains("pro") => 2,
            var lower when lower.Contains("exp") => 3,
            _ => 1,
        };

    /// <summary>
    /// Currency and Item differ only in the last flag, which decides the list that Products puts
    /// the entry in. Both leave the currency code empty and the price 0, as neither is for real
    /// money.
    /// </summary>
    static ProductParams Currency(DeltaDNATransaction_ProductParamsType kind, string name, int amount) =>
        new(kind, "", name, amount, 0, true);

    static ProductParams Item(DeltaDNATransaction_ProductParamsType kind, string name, int amount) =>
        new(kind, "", name, amount, 0, false);

    /// <summary>
    /// Products as the service reads them: virtual currencies, items and, for what was spent, real money, each only
    /// when there. What was got is never money: a nameless currency among it stays a virtual one.
    /// </summary>
    static Json Products(IEnumerable<ProductParams> products, bool spent)
    {
        var (currencies, items) = (new List<Json>(), new List<Json>());
        Json? realMoney = null;
        foreach (var product in products)
        {
            // An empty entry, as a box with nothing in it lists, writes nothing.
            if (product.isNull || product.name is null)
                continue;
            var type = DeltaDNATransaction_ProductParamsTypeMethods.ParseToString(product.type);
            // This has to come before the general currency branch, which would otherwise write the
            // price as a nameless virtual currency of amount 0. There is a single realCurrency, so
            // a later real-money product would replace an earlier one.
            if (spent && product.isCurrency && product.name == "")
                realMoney = new Json
                {
                    ["realCurrencyType"] = product.typeCoin,
                    ["realCurrencyAmount"] = MinorUnits(product.price, product.typeCoin),
                };
            else if (product.isCurrency)
                currencies.Add(
                    new Json
                    {
                        ["virtualCurrency"] = new Json
                        {
                            ["virtualCurrencyName"] = product.name,
                            ["virtualCurrencyType"] = type,
                            ["virtualCurrencyAmount"] = product.amount,
                        },
                    }
                );
            else
                items.Add(
                    new Json
                    {
                        ["item"] = new Json
                        {
                            ["itemName"] = product.name,
                            ["itemType"] = type,
                            ["itemAmount"] = product.amount,
                        },
                    }
                );
        }
        // A key is written only if it has content, so a list of skipped entries gives an empty
        // object.
        var json = new Json();
        if (currencies.Count > 0)
            json["virtualCurrencies"] = Json.Array(currencies);
        if (items.Count > 0)
            json["items"] = Json.Array(items);
        if (realMoney is not null)
            json["realCurrency"] = realMoney;
        return json;
    }

    /// <summary>A price in whole units of the currency's smallest coin: 1.99 euros is 199.</summary>
    public static int MinorUnits(decimal price, string currencyCode)
    {
        // The table ignores case, so "jpy" finds the same entry as "JPY".
        var decimals = CurrencyDecimals.GetValueOrDefault(currencyCode, UsualDecimals);
        // With 2 decimals 1.99 becomes 199, with 3 decimals 1.5 becomes 1500, and with none 120
        // stays 120. Halves round away from zero, so 100.5 gives 101 where the default rounding to
        // even would give 100. A result too large for an int throws an OverflowException.
        return (int)Math.Round(price * (decimal)Math.Pow(10, decimals), MidpointRounding.AwayFromZero);
    }
}
