/*
 * Starts fly-ins on request and leaves them to run. A public method picks an FXParams kind, plays
 * a sound for some kinds, and calls Fly, which limits the count and runs Spawn as a task on the FX
 * instance. Spawn launches the icons one by one under its node, and each then moves by its own
 * TravelingParticle. The node from Create must therefore be in place before the first fly-in. The
 * Corner methods find end points on the pop-up shop or the HUD.
 */
namespace Wonderkid.Game.Shell.Effects;

/// <summary>Fly-ins: icons that spring from a reward and fly to the counter that receives it. Points are on the canvas.</summary>
public sealed class FX : Singleton<FX>
{
    /// <summary>The canvas units in one unit of the effects' speeds.</summary>
    public const float WorldUnit = Viewport.Height / 2;

    const int MostIcons = 60;

    static readonly FXParams coins = new(Icons.Coin, Size: 84) { BurstSpeed = 1 };
    /// <summary>
    /// Copies coins, so coins must stay declared above it: static fields are set in the order of
    /// the text, and a null can't be copied.
    /// </summary>
    static readonly FXParams casinoCoins = coins with { BurstSpeed = 2, StartDelay = 0.8f, StartScale = 3 };
    static readonly FXParams smallCoins = new(Icons.Coin, Size: 56)
    {
        BurstSpeed = 0.2f,
        UpwardSpeed = 0.7f,
        TravelSpeed = 1,
        ItemsPerSecond = 20,
        FinalScale = 0.7f,
    };
    static readonly FXParams energy = new(Icons.Heart, Size: 76);
    static readonly FXParams experience = new(Icons.Xp, Size: 76);
    static readonly FXParams gems = new(Icons.Gem, Size: 80);

    static bool stopSpawn;

    public static Node Create() => new Panel("Effects", Depths.Effects) { new FX() };

    public static void Coins(Vector2 start, Vector2 end, int num)
    {
        // Limited here too, so that the sound goes by the icons really flown: for 500 coins, 60
        // icons and half of that here.
        SoundMNG.Instance.SoundSfxMoneditas(Limited(num) / 2, 0.1f, 0.05f);
        Fly(coins, start, end, num);
    }

    public static void CoinsSmall(Vector2 start, Vector2 end, int num)
    {
        Fly(smallCoins, start, end, num);
        SoundMNG.Instance.SoundSfxMoneditas();
    }

    public static void CoinsBlackJack(Vector2 start, Vector2 end, int num)
    {
        const float coinsPerClink = 7.5f;
        // Rounds up, so even one coin clinks: 20 coins give 3 and the limit of 60 gives 8. The
        // start delay holds the sound back with the coins.
        SoundMNG.Instance.SoundSfxMoneditas(
            (int)MathF.Ceiling(Limited(num) / coinsPerClink),
            0.15f,
            casinoCoins.StartDelay
        );
        Fly(casinoCoins, start, end, num);
    }

    public static void Energy(Vector2 start, Vector2 end, int num, float scale = 1) =>
        Fly(energy with { StartScale = scale }, start, end, num);

    public static void Experience(Vector2 start, Vector2 end, int num) => Fly(experience, start, end, num);

    public static void Gems(Vector2 start, Vector2 end, int num)
    {
        SoundMNG.Instance.SoundSfxGemitas(Limited(num) / 2, 0.1f, 0.05f);
        Fly(gems, start, end, num);
    }

    /// <summary>Ends every fly-in that has begun. One that is still in its start delay comes all the same.</summary>
    public static void Clear()
    {
        TravelingParticle.ClearAll();
        // ClearAll removes only icons already in flight; this keeps running spawners from sending
        // more.
        stopSpawn = true;
    }

    public static Vector2 CornerCoinPosition() => PlaceOf(Purse, "Container_Coin", "Icon");

    public static Vector2 CornerGemsPosition() => PlaceOf(Purse, "Container_Gem", "Icon");

    public static Vector2 CornerEnergyPosition() =>
        PlaceOf(Named("Container_HUD"), "Container_Energy_State", "Icon_Energy");

    public static Vector2 CornerCoinPositionBlackJack() =>
        PlaceOf(Named("Container_UserCoins"), "Container_Coin", "Icon");

    /// <summary>The pop-up shop covers the menu's header, and has counters of its own.</summary>
    static Node? Purse => Named("Shop_PopUp") is { ActiveInHierarchy: true } shop ? shop : Named("Container_HUD");

    /// <summary>
    /// True ranks above false, so an active node wins over hidden ones of the same name; a hidden
    /// one is still returned if none is active.
    /// </summary>
    static Node? Named(string name) =>
        Scenes.AllNodes().Where(node => node.Name == name).MaxBy(node => node.ActiveInHierarchy);

    /// <summary>With no such counter loaded, icons leave by the top right corner.</summary>
    static Vector2 PlaceOf(Node? root, string counter, string icon) =>
        (root?.FindBelow(counter)?.FindBelow(icon) as Widget)?.Position ?? Rect.Screen.Max;

    /// <summary>
    /// Zero or less still sends one icon.
    /// </summary>
    static int Limited(int num) => Math.Clamp(num, 1, MostIcons);

    static void Fly(FXParams kind, Vector2 start, Vector2 end, int num) =>
        Instance.StartTask(Instance.Spawn(kind, start, end, Limited(num)));

    IEnumerable<Wait> Spawn(FXParams kind, Vector2 start, Vector2 end, int count)
    {
        yield return Wait.Seconds(kind.StartDelay);
        stopSpawn = false;
        for (var i = 0; i < count; i++)
        {
            yield return kind.NextIcon;
            // Tested after the wait, so a Clear during the interval still stops the next icon.
            if (stopSpawn)
                yield break;
            kind.Launch(Node, start, end);
        }
    }
}
