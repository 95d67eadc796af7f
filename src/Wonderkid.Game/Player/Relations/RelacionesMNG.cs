namespace Wonderkid.Game.Player.Relations;

/// <summary>
/// The footballer's eight relations. Those with a coach ("entrenador"), a team ("equipo") or fans stop at a base of 75,
/// and luxury adds the rest; sponsors ("patrocinadores") and girlfriend run from 0 to 100.
/// </summary>
public sealed class RelacionesMNG : Singleton<RelacionesMNG>
{
    public const string COACH = "entrenador";
    public const string TEAM = "equipo";
    public const string FANS = "fans";
    public const string NAT_COACH = "sel_entrenador";
    public const string NAT_TEAM = "sel_equipo";
    public const string NAT_FANS = "sel_fans";
    public const string SPONSORS = "patrocinadores";
    public const string GIRLFRIEND = "girlfriend";

    /// <summary>Matches after a break-up during which a new girlfriend is unlikely.</summary>
    public const int GIRLFRIEND_WAIT_TIME = 3;

    const int Girlfriends = 3;

    static readonly SaveFile File = SaveFile.InCareer("Relaciones.txt", contents: "K_Lost_Relations");
    static readonly string[] ClubSide = [COACH, TEAM, FANS];
    static readonly string[] NationalSide = [NAT_COACH, NAT_TEAM, NAT_FANS];
    static readonly string[] PrivateLife = [SPONSORS, GIRLFRIEND];

    RelationsRecord record = new();

    public event Action? OnCoachRelationUpdatedCallback;
    public event Action? OnTeamRelationUpdatedCallback;
    public event Action? OnFansRelationUpdatedCallback;
    public event Action? OnGirlfriendRelationUpdatedCallback;
    public event Action? OnSponsorsRelationUpdatedCallback;
    public event Action? OnSelectionCoachRelationUpdatedCallback;
    public event Action? OnSelectionTeamRelationUpdatedCallback;
    public event Action? OnSelectionFansRelationUpdatedCallback;
    public event Action? OnAnyRelationUpdated;
    public event Action? OnRelationshipsLoaded;
    public event Action? OnDecreaseRelaciones;

    /// <summary>The relations that dilemmas and questions pick from.</summary>
    public static IReadOnlyList<string> lRelaciones { get; } = [.. ClubSide, .. PrivateLife];

    public bool RelationshipsLoaded { get; private set; }

    /// <summary>Which girlfriend he has, 1 to 3, or which comes next.</summary>
    public int noviaActual => record.Girlfriend;

    /// <summary>Relation games left before the next fixture.</summary>
    public int EntrenamientosMax => record.PlaysLeft;

    /// <summary>The season's week of the last rise; -1 when there has been none.</summary>
    public int LastFixtureGirlfriendImprovedRelation
    {
        get => record.GirlfriendPleasedWeek;
        set => record.GirlfriendPleasedWeek = value;
    }

    // Between seasons he is a club player, whatever the calendar holds.
    static bool DealsWithNation => NextFixture.NationalSideMatters && !ProgressionMNG.Instance.IsEndSeason;

    /// <summary>The stored value, without luxury; 0 for a name that is no relation.</summary>
    public float getValue(string? name) => record.Values.GetValueOrDefault(name ?? "");

    /// <summary>The value that is shown and judged: with luxury, and 0 for the national side until he is called up.</summary>
    public float getRelacionByName(string name) =>
        NationalSide.Contains(name) && !PlayerMNG.Instance.ConvocadoSeleccion ? 0 : BaseOf(name) + LuxuryBonus(name);

    /// <summary>The stored value as a percentage of its ceiling.</summary>
    public float GetRelationWithoutBonusByName(string name) => RelationScale.Shown(name, getValue(name));

    /// <summary>The stored value within its range, without luxury.</summary>
    public float BaseOf(string name) => Math.Clamp(getValue(name), 0, RelationsRecord.CeilingOf(name));

    public float getEntrenadorClub() => getRelacionByName(COACH);

    public float getEquipoClub() => getRelacionByName(TEAM);

    public float getFansClub() => getRelacionByName(FANS);

    public float getEntrenadorSeleccion() => getRelacionByName(NAT_COACH);

    public float getEquipoSeleccion() => getRelacionByName(NAT_TEAM);

    public float getFansSeleccion() => getRelacionByName(NAT_FANS);

    public float getPatrocinadores() => getValue(SPONSORS);

    public float getGirlfriend() => getValue(GIRLFRIEND);

    // The values and the names of the side that he plays for next.
    public float getEntrenadorValue() => getRelacionByName(NextFixture.NationalSideMatters ? NAT_COACH : COACH);

    public float getEquipoValue() => getRelacionByName(NextFixture.NationalSideMatters ? NAT_TEAM : TEAM);

    public float getFansValue() => getRelacionByName(NextFixture.NationalSideMatters ? NAT_FANS : FANS);

    public string getEntrenadorName() => DealsWithNation ? NAT_COACH : COACH;

    public string getEquipoName() => DealsWithNation ? NAT_TEAM : TEAM;

    public string getFansName() => DealsWithNation ? NAT_FANS : FANS;

    /// <summary>The average ("promedio") of the side that matters now.</summary>
    public int GetPromedioRelaciones() =>
        DealsWithNation && !NextFixture.SeasonIsOver ? GetPromedioRelacionesSeleccion() : GetPromedioRelacionesClub();

    public int GetPromedioRelacionesClub() => AverageWith(ClubSide);

    public int GetPromedioRelacionesSeleccion() => AverageWith(NationalSide);

    /// <summary>Nothing is left to improve. A girlfriend or sponsors that he does not have do not count.</summary>
    public bool HasMaxRelationShips() =>
        (DealsWithNation && NextFixture.IsInternational ? NationalSide : ClubSide)
            .Concat(PrivateLife.Where(name => getValue(name) != 0))
            .All(name => getValue(name) >= RelationsRecord.CeilingOf(name));

    /// <summary>His best relation, always by its club name. A tie goes to the earlier one here.</summary>
    public string GetMaxRelationship() =>
        new (string Name, float Value)[]
        {
            (TEAM, getEquipoValue()),
            (COACH, getEntrenadorValue()),
            (FANS, getFansValue()),
            (GIRLFRIEND, getGirlfriend()),
            (SPONSORS, getPatrocinadores()),
        }
            .MaxBy(relation => relation.Value)
            .Name;

    public List<string> getListRelacionesEnabled() => [.. ClubSide, .. PrivateLife.Where(name => getValue(name) > 0)];

    /// <summary>Which girlfriend he has, or 0.</summary>
    public int getActualGirlfriendData() => getGirlfriend() == 0 ? 0 : noviaActual;

    public int getPreviousGirlfriend() => noviaActual == 1 ? Girlfriends : noviaActual - 1;

    /// <summary>Changes a relation, within its range.</summary>
    public void IncrementarRelacion(string name, float amount)
    {
        if (record.Values.TryGetValue(name, out var value))
        {
            if (name == GIRLFRIEND && amount > 0)
                LastFixtureGirlfriendImprovedRelation = NextFixture.Week;
            record.Values[name] = Math.Clamp(value + amount, 0, RelationsRecord.CeilingOf(name));
            Announce(name);
        }
        PromedioRelaciones();
        PromedioRelacionesSeleccion();
    }

    /// <summary>The club's average is new: it is saved, and told. The averages are worked out when asked for.</summary>
    public void PromedioRelaciones() => SaveAndAnnounce();

    /// <summary>The national side's average is new: it is saved, and told.</summary>
    public void PromedioRelacionesSeleccion() => SaveAndAnnounce();

    /// <summary>A change bought with a drink.</summary>
    public void IncrementarRelacionPorBebida(string name, float amount)
    {
        IncrementarRelacion(name, amount);
        AnalyticsMNG.Instance.DesignStatChangeSuccess(name, amount);
    }

    public void BreakWithGirlfriend()
    {
        record.Girlfriend = noviaActual % Girlfriends + 1;
        Prefs.SetInt(PlayerPrefKeys.GF_BREAK_FIXTURE, NextFixture.CareerMatches);
        IncrementarRelacion(GIRLFRIEND, -RelationsRecord.CeilingOf(GIRLFRIEND));
    }

    public void ResetLastFixtureGirlfriendImprovedRelation()
    {
        LastFixtureGirlfriendImprovedRelation = NextFixture.Week;
        SaveData();
    }

    public void SetRelationshipsOnTeamChange(int coachValue)
    {
        record.Values[TEAM] = record.Values[FANS] = RelationsRecord.Neutral;
        record.Values[COACH] = coachValue;
        Announce(ClubSide);
        SaveAndAnnounce();
    }

    public bool CheckPlayRelacion() => EntrenamientosMax > 0;

    public void DecreaseRelacionesMax()
    {
        record.PlaysLeft--;
        OnDecreaseRelaciones?.Invoke();
        SaveData();
    }

    public void ResetPlayRelacionesMax()
    {
        record.PlaysLeft = VTValues.MAX_CARDS_PLAYS;
        SaveData();
    }

    /// <summary>Has the widgets redraw the relations that these items lift.</summary>
    public void LuxuryBonusesUpdated(IReadOnlyCollection<ComprableItemLuxury> items)
    {
        if (items.Any(item => item.FansBonus > 0))
            Announce(FANS, NAT_FANS);
        if (items.Any(item => item.TeamBonus > 0))
            Announce(TEAM, NAT_TEAM);
        if (items.Any(item => item.CoachBonus > 0))
            Announce(COACH, NAT_COACH);
    }

    public void LoadData()
    {
        record = File.Load(JsonSerializer.DeserializeRelaciones, fresh: () => new());
        PromedioRelaciones();
        PromedioRelacionesSeleccion();
        Announce([.. record.Values.Keys]);
        OnRelationshipsLoaded?.Invoke();
        RelationshipsLoaded = true;
    }

    public void SaveData() => File.Save(JsonSerializer.SerializeRelaciones(record));

    public void ResetData() => File.Delete();

    static int LuxuryBonus(string name) =>
        name switch
        {
            COACH or NAT_COACH => LujoMNG.Instance.GetCoachBonus(),
            TEAM or NAT_TEAM => LujoMNG.Instance.GetTeamBonus(),
            FANS or NAT_FANS => LujoMNG.Instance.GetFansBonus(),
            _ => 0,
        };

    int AverageWith(string[] side) => (int)side.Concat(PrivateLife).Average(getRelacionByName);

    void SaveAndAnnounce()
    {
        SaveData();
        OnAnyRelationUpdated?.Invoke();
    }

    void Announce(params string[] names)
    {
        foreach (var name in names)
            EventOf(name)?.Invoke();
    }

    Action? EventOf(string name) =>
        name switch
        {
            COACH => OnCoachRelationUpdatedCallback,
            TEAM => OnTeamRelationUpdatedCallback,
            FANS => OnFansRelationUpdatedCallback,
            NAT_COACH => OnSelectionCoachRelationUpdatedCallback,
            NAT_TEAM => OnSelectionTeamRelationUpdatedCallback,
            NAT_FANS => OnSelectionFansRelationUpdatedCallback,
            SPONSORS => OnSponsorsRelationUpdatedCallback,
            _ => OnGirlfriendRelationUpdatedCallback,
        };
}
