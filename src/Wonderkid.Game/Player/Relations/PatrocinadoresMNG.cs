namespace Wonderkid.Game.Player.Relations;

/// <summary>The sponsors ("patrocinadores"). They sign one by one as his fame grows, and leave, last first, with the fans.</summary>
public sealed class PatrocinadoresMNG : Singleton<PatrocinadoresMNG>
{
    const int MatchesBetweenChecks = 10;

    /// <summary>The fans value that one sponsor asks of a level 1 player. It is divided by the level.</summary>
    const float FansPerSponsor = 90;
    const float OutOfReach = 101;

    /// <summary>Both the luxury score and the fans value must grow by this with each sponsor after the second.</summary>
    const float FamePerSponsor = 11.5f;
    const float FirstSponsorRelation = 50;

    static readonly SaveFile File = SaveFile.InCareer("Sponsors.txt", contents: "K_Lost_Sponsors");

    static readonly string[] Categories =
    [
        "K_EnergyDrinks",
        "K_Boots",
        "K_Sportswear",
        "K_CasualWear",
        "K_Food",
        "K_Electronics",
        "K_Jewelry",
        "K_Watches",
    ];

    public event Action? OnSponsorUnlockCallback;

    /// <summary>All eight by their number.</summary>
    public IReadOnlyDictionary<int, Sponsor> dPatrocinadores =>
        Categories
            .Select((key, i) => new Sponsor(i + 1, key, i + 1 < NextPatrocinio))
            .ToDictionary(sponsor => sponsor.Number);

    /// <summary>The number of the next sponsor to sign; all before it have.</summary>
    public int NextPatrocinio { get; private set; } = 1;

    // Career match counts at the last full check and at the last change of club.
    public int LastPartidoSponsorCheck { get; private set; }
    public int LastPartidoCambioEquipoCheck { get; private set; }

    /// <summary>The last check's result, until the sponsor message has shown it.</summary>
    public int LastCheckSponsorValue { get; set; }

    /// <summary>The luxury score and the fans value that the next sponsor looks for.</summary>
    public float FameExpected => (getTotalDesbloqueados() - 1) * FamePerSponsor;

    static int Level => PlayerMNG.Instance.Level;
    static RelacionesMNG Relations => RelacionesMNG.Instance;

    public static int IncomeOf(int sponsors) =>
        (int)MathF.Round(VTValues.SALARY_BALANCE_MULTIPLIER * (sponsors * ShopMNG.CoinsScale));

    public int getTotalDesbloqueados() => NextPatrocinio - 1;

    /// <summary>Coins a match from all of them.</summary>
    public int getTotalBonus() => IncomeOf(getTotalDesbloqueados());

    /// <summary>The fans value that keeps his sponsors.</summary>
    public float GetValorMinPatrocinio() => FansNeededFor(NextPatrocinio - 1);

    /// <summary>The fans value to beat for the next one.</summary>
    public float GetValorMaxPatrocinio() => FansNeededFor(NextPatrocinio);

    /// <summary>1 when a sponsor signs, -1 when one leaves, else 0.</summary>
    public int CheckSponsors() => LastCheckSponsorValue = Check(NextFixture.CareerMatches, Relations.getFansValue());

    /// <summary>After a change of club the sponsors wait and see.</summary>
    public void ResetLastJornadaCambioEquipoSponsorCheck()
    {
        LastPartidoCambioEquipoCheck = NextFixture.CareerMatches;
        SaveData();
    }

    public void LoadData()
    {
        (NextPatrocinio, LastPartidoSponsorCheck, LastPartidoCambioEquipoCheck, LastCheckSponsorValue) = (1, 0, 0, 0);
        if (!File.Load(DeserializeSponsors))
            SaveData();
    }

    public void SaveData() =>
        File.Save(
            new Json
            {
                ["nextPatron"] = NextPatrocinio,
                ["vMax"] = GetValorMaxPatrocinio(),
                ["vMin"] = GetValorMinPatrocinio(),
                ["LastJornadaSponsorCheck"] = LastPartidoSponsorCheck,
                ["LastJornadaCambioEquipoCheck"] = LastPartidoCambioEquipoCheck,
            }
        );

    public void ResetData() => File.Delete();

    static float FansNeededFor(int sponsors) => Level < 2 ? OutOfReach : FansPerSponsor * sponsors / Level;

    void DeserializeSponsors(Json json)
    {
        NextPatrocinio = Math.Clamp((int)json["nextPatron"].Float, 1, Categories.Length + 1);
        LastPartidoSponsorCheck = json["LastJornadaSponsorCheck"].Int;
        LastPartidoCambioEquipoCheck = json["LastJornadaCambioEquipoCheck"].Int;
    }

    int Check(int matches, float fans)
    {
        if (matches - LastPartidoCambioEquipoCheck < MatchesBetweenChecks)
            return 0;
        if (NextPatrocinio > 1 && fans < GetValorMinPatrocinio())
            return Lose();
        if (matches - LastPartidoSponsorCheck < MatchesBetweenChecks)
            return 0;
        LastPartidoSponsorCheck = matches;
        SaveData();
        return AttractsNext(fans) ? Sign() : 0;
    }

    bool AttractsNext(float fans)
    {
        var fame = FameExpected;
        return NextPatrocinio <= Categories.Length
            && Level > NextPatrocinio
            && fans > GetValorMaxPatrocinio()
            && fans >= fame
            && LujoMNG.Instance.getSumaLujoComprados() >= fame;
    }

    int Sign()
    {
        NextPatrocinio++;
        SaveData();
        if (Relations.getPatrocinadores() <= 1)
            Relations.IncrementarRelacion(RelacionesMNG.SPONSORS, FirstSponsorRelation);
        OnSponsorUnlockCallback?.Invoke();
        return 1;
    }

    int Lose()
    {
        NextPatrocinio--;
        SaveData();
        if (NextPatrocinio == 1)
            Relations.IncrementarRelacion(RelacionesMNG.SPONSORS, -Relations.getPatrocinadores());
        return -1;
    }
}
