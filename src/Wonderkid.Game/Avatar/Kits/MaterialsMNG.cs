using static Wonderkid.Game.Challenges.ChallengeInfoState.ChallengeState;

namespace Wonderkid.Game.Avatar.Kits;

/// <summary>Chooses what the two teams of a fixture wear, and dresses the footballers and the stadium in it.</summary>
public sealed class MaterialsMNG : Singleton<MaterialsMNG>
{
    /// <summary>A pairing of kits: LOCAL is a team's home kit, VISITANTE its away kit.</summary>
    public enum CASE_SHIRT_COLOR_CHOOSE
    {
        NULL_CASE = -1,
        HOME_COLOR_LOCAL_AND_AWAY_COLOR_LOCAL,
        HOME_COLOR_LOCAL_AND_AWAY_COLOR_VISITANTE,
        HOME_COLOR_VISITANTE_AND_AWAY_COLOR_LOCAL,
        HOME_COLOR_VISITANTE_AND_AWAY_COLOR_VISITANTE,
    }

    const int Pairings = 4;

    static readonly KitColors TrainingKit = new(
        Color.Hex(0xD3D5D2),
        Color.Hex(0xFF8B01),
        Color.Hex(0x313B3D),
        KitPattern.Training
    );

    static readonly KitColors[] KeeperKits =
    [
        .. new uint[] { 0xFFD21F, 0x18D6C0, 0xFF5FA8, 0xFF7A1A }.Select(shirt => new KitColors(
            Color.Hex(shirt),
            Color.Hex(0x1D212B),
            Color.Hex(0x1D212B),
            KitPattern.Plain
        )),
    ];

    readonly BootsMaterials boots = new();
    readonly Material matBodyBlack = Wardrobe.NewSkin(Wardrobe.PartidoTattoos[0], Wardrobe.SkinColorValues[^1]);

    /// <summary>The kit button has re-dressed both teams.</summary>
    public event Action? OnChangeEquipacionCallback;

    public CASE_SHIRT_COLOR_CHOOSE m_shirtColorElection { get; private set; } = CASE_SHIRT_COLOR_CHOOSE.NULL_CASE;

    /// <summary>How many pairings on from the chosen one the kit button has gone.</summary>
    public int CasosEquipacion { get; set; }

    /// <summary>The kit of the player's side.</summary>
    public KitMaterial matAmigo { get; } =
        new(new(Color.Hex(0xE0303A), Color.White, Color.White, KitPattern.Plain), closeUp: true);

    /// <summary>The kit of his rivals.</summary>
    public KitMaterial matEnemigo { get; } = new(new(Color.Hex(0x2F6BDB), Color.White, Color.White, KitPattern.Plain));

    /// <summary>The goalkeeper's kit, in a colour that neither side wears.</summary>
    public KitMaterial matPortero { get; } = new(KeeperKits[0]);

    /// <summary>What the icons of the home and the away side show.</summary>
    public KitColors? matTShirtSpriteHome { get; private set; }
    public KitColors? matTShirtSpriteAway { get; private set; }

    (Encuentro Fixture, KitColors Home, KitColors Away)? lastDressed;

    public ShirtNumbers NumerosAmigo { get; } = new();
    public ShirtNumbers NumerosEnemigo { get; } = new();

    /// <summary>The main colour of the player's shirt, which the ball's trail takes.</summary>
    public Color playerMainColor { get; set; } = Color.White;

    /// <summary>The colour of the home team's own shorts, which its flags fall back on.</summary>
    public Color ColorC { get; private set; } = Color.White;

    /// <summary>Null once the player's season is over, when asking the season outright would start the next one.</summary>
    internal static Encuentro? NextSeasonFixture =>
        CompetitionManager.Instance.TemporadaActual is { } season && season.HasSiguienteCompeticionJugador()
            ? season.GetSiguienteEncuentroJugador()
            : null;

    static bool InEventMatch =>
        ChallengeInfoState.IsChallengeState(PreMatchChallengeMenu)
        || ChallengeInfoState.IsChallengeState(PlayingMatchChallenge);

    public static KitPattern GetTextureTShirt(CustomTypes.TipoEquipacion type) => TeamKits.PatternOf(type);

    public static string GetSpriteTShirt(CustomTypes.TipoEquipacion type) => TeamKits.PatternOf(type).Icon;

    /// <summary>Chooses the kits of a fixture and colours both sides, the crowd and the flags.</summary>
    public void SetEquipaciones(Encuentro encuentro)
    {
        m_shirtColorElection = ChooseColorShirt(encuentro);
        Dress(encuentro, m_shirtColorElection);
    }

    public static CASE_SHIRT_COLOR_CHOOSE ChooseColorShirt(Encuentro encuentro)
    {
        var (home, away) = (ChoiceOf(encuentro.EquipoLocalID), ChoiceOf(encuentro.EquipoVisitanteID));
        if (InEventMatch || TutorialManager.Instance.OnTutorialMatch)
            home = encuentro.PlayerIsLocal() ? home with { Away = home.Home } : home with { Home = home.Away };
        return KitClash.ChooseColorShirt(home, away, InEventMatch);
    }

    /// <summary>The two kits of a pairing; with none given, of the pairing that would be chosen.</summary>
    public static (KitColors Home, KitColors Away) GetShirtAndTrousersColorsChoose(
        Encuentro encuentro,
        CASE_SHIRT_COLOR_CHOOSE shirtColor
    )
    {
        var pairing = shirtColor == CASE_SHIRT_COLOR_CHOOSE.NULL_CASE ? ChooseColorShirt(encuentro) : shirtColor;
        return KitClash.Kits(Team(encuentro.EquipoLocalID), Team(encuentro.EquipoVisitanteID), pairing);
    }

    /// <summary>
    /// The kits that a fixture's sides wore: those it was last dressed in, as the kit button may have changed them, or
    /// else those that would be chosen for it.
    /// </summary>
    public (KitColors Home, KitColors Away) WornKits(Encuentro encuentro) =>
        lastDressed is { } dressed && dressed.Fixture == encuentro
            ? (dressed.Home, dressed.Away)
            : GetShirtAndTrousersColorsChoose(encuentro, ChooseColorShirt(encuentro));

    /// <summary>The kit that the player's side wore in a fixture, or null when he played on neither side.</summary>
    public KitColors? WornByPlayer(Encuentro encuentro)
    {
        var (home, away) = WornKits(encuentro);
        return encuentro.PlayerIsLocal() ? home
            : UserSides.Include(encuentro.EquipoVisitanteID) ? away
            : null;
    }

    /// <summary>Colours the two shirt icons for the pairing that was chosen.</summary>
    public void SetupTShirtsSprites(Encuentro encuentro)
    {
        (matTShirtSpriteHome, matTShirtSpriteAway) = GetShirtAndTrousersColorsChoose(encuentro, m_shirtColorElection);
        playerMainColor = matAmigo.Colors.Shirt;
    }

    public void ResetTShirtSprites() => m_shirtColorElection = CASE_SHIRT_COLOR_CHOOSE.NULL_CASE;

    /// <summary>Moves the kit button on by one pairing.</summary>
    public int GetCasesChangeEquipacion() => CasosEquipacion = (CasosEquipacion + 1) % Pairings;

    /// <summary>
    /// Re-dresses both teams in the pairing that the kit button has reached: those of the coming match, as its page shows
    /// it (a match of the season, of an event or of the guide), or of the one being played.
    /// </summary>
    public void ChangeEquipacion(bool isNextMatch)
    {
        var fixture = isNextMatch ? ComingMatch.Fixture : PartidoMNG.Instance.m_currentEncuentro ?? NextSeasonFixture;
        if (fixture is null)
            return;
        m_shirtColorElection = ChooseColorShirt(fixture);
        var wearable = WearablePairings(fixture, m_shirtColorElection);
        if (CasosEquipacion >= wearable.Count)
            CasosEquipacion = 0;
        ChangeAllColorsMatTeams(fixture, wearable[CasosEquipacion]);
    }

    /// <summary>
    /// The pairings that the kit button goes round, from the one chosen on: those in which the two sides can be told
    /// apart, since a button that put both teams in white would make the match unplayable.
    /// </summary>
    public static List<CASE_SHIRT_COLOR_CHOOSE> WearablePairings(Encuentro fixture, CASE_SHIRT_COLOR_CHOOSE chosen) =>
        [
            .. Enumerable
                .Range(0, Pairings)
                .Select(step => (CASE_SHIRT_COLOR_CHOOSE)(((int)chosen + step) % Pairings))
                .Where(pairing =>
                    pairing == chosen
                    || GetShirtAndTrousersColorsChoose(fixture, pairing) is var (home, away)
                        && KitClash.StandApart(home, away)
                ),
        ];

    public void ChangeAllColorsMatTeams(Encuentro encuentro, CASE_SHIRT_COLOR_CHOOSE shirtColor)
    {
        (matTShirtSpriteHome, matTShirtSpriteAway) = Dress(encuentro, shirtColor);
        OnChangeEquipacionCallback?.Invoke();
    }

    /// <summary>Puts the player's side in bibs. A figure who is given keeps the player's own boots on.</summary>
    public void SetTrainingTshirt(MatchModel? model = null)
    {
        matAmigo.Colors = TrainingKit;
        var ownBoots = GetPlayerBoots();
        if (model is not null)
            (model.Kit.Material, model.Boots.Material) = (matAmigo.Material, ownBoots);
    }

    /// <summary>Dresses one footballer for his side: kit, number, skin, hair and boots.</summary>
    public void SetupEquipacion(MatchModel model, int dorsal, NpcTeam equipo)
    {
        var (kit, numbers) = equipo == NpcTeam.Defensor ? (matEnemigo, NumerosEnemigo) : (matAmigo, NumerosAmigo);
        var isPlayer = equipo == NpcTeam.PlayerPrincipal;
        var isDark = !isPlayer && dorsal % 3 == 0;
        numbers[dorsal].Color = kit.Colors.NumberColor;
        model.WearNumber(numbers[dorsal], onShorts: isPlayer);
        model.Kit.Material =
            isPlayer && !VTGameManager.Instance.IsTraining()
                ? kit.WithName(NameGen_LS.PlayerNameOnThePitch)
                : kit.Material;
        if (isDark)
            model.Body.Material = matBodyBlack;
        var hairColors = Wardrobe.EnemyHairColorValues;
        model.WearStockHair(hairColors[isDark ? 0 : Math.Abs(dorsal + (int)equipo) % hairColors.Count]);
        SetBoots(model, equipo);
        playerMainColor = matAmigo.Colors.Shirt;
    }

    public void SetBoots(MatchModel model, NpcTeam team) =>
        model.Boots.Material = team == NpcTeam.PlayerPrincipal ? GetPlayerBoots() : boots.ForAnotherPlayer();

    public void UpdatePlayerBoots() => boots.GetPlayerBoots();

    public Material GetPlayerBoots() => boots.GetPlayerBoots();

    public Material GetBootsByName(string id) => boots.GetBootsByName(id);

    public Material GetRandomBoots() => boots.GetRandomBoots();

    /// <summary>Every shared pair; the first is the player's own.</summary>
    public IReadOnlyList<Material> Botas => boots.Botas;

    public void SetupFlags(Node banderas, Node banderasAnim) =>
        StadiumMaterials.SetupFlags(banderas, banderasAnim, ColorC);

    public static void SetupGrass(int equipolocalID) => StadiumMaterials.SetupGrass(equipolocalID);

    (KitColors Home, KitColors Away) Dress(Encuentro encuentro, CASE_SHIRT_COLOR_CHOOSE pairing)
    {
        var (home, away) = GetShirtAndTrousersColorsChoose(encuentro, pairing);
        lastDressed = (encuentro, home, away);
        (matAmigo.Colors, matEnemigo.Colors) = encuentro.PlayerIsLocal() ? (home, away) : (away, home);
        matPortero.Colors = KeeperKits.MaxBy(kit => MathF.Min(Apart(kit, home), Apart(kit, away)))!;
        StadiumMaterials.SetColorHomeTeamToCrowdAndFlags(home.Shirt, home.Border);
        ColorC = Team(encuentro.EquipoLocalID).ColorPantalon;
        playerMainColor = matAmigo.Colors.Shirt;
        return (home, away);
    }

    static float Apart(KitColors a, KitColors b) => KitClash.GetDistanceBetweenColors(a.Shirt, b.Shirt);

    static EquipoBase Team(int id) => DataManager.Instance.Equipos[id];

    static ShirtChoice ChoiceOf(int teamID) => new(Team(teamID).HomeKit.ShirtColors, Team(teamID).AwayKit.ShirtColors);
}
