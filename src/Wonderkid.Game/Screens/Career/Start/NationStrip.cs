namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>A pager of continents over a strip of their flags. The flag in the middle is the chosen one.</summary>
public sealed class NationStrip : Column
{
    const float Enlarged = 1.25f;

    readonly Label title = new("Label_Continent", Theme.Heading) { Flex = 1, MaxLines = 1 };
    readonly IconButton previous = new("Button_Prev", Icons.Back);
    readonly IconButton next = new("Button_Next", Icons.Next);
    readonly Row flags = new("Grid", gap: 52);
    readonly CenterOnChild centring = new() { CentersEnds = true };
    readonly Func<int, IEnumerable<EquipoBase>> nationsOf;

    /// <param name="nationsOf">The nations to offer on a continent.</param>
    public NationStrip(Func<int, IEnumerable<EquipoBase>> nationsOf)
        : base("Container_Nation", gap: 8)
    {
        (this.nationsOf, Plate, Padding) = (nationsOf, Theme.CardPlate, new(Top: Theme.Gap));
        var strip = new ScrollView("ScrollView_Nations", Axis.Horizontal) { Height = 330, Items = { flags } };
        var pager = new Row("Container_Continent") { Padding = (Theme.Gap, 0), Items = { previous, title, next } };
        AddRange(pager, strip);
        flags.Attach(centring);
        previous.OnClick.Add(PrevContinentClick);
        next.OnClick.Add(NextContinentClick);
        strip.DragStarted += () => SoundMNG.Instance.SoundSfxSwipeNations();
        centring.Centered += flag => GridNationsOnCenter((ButtonNation)flag);
        centring.Finished += GridNationsOnFinished;
    }

    /// <summary>A nation's flag is on its way to the middle.</summary>
    public event Action<int>? Centered;

    /// <summary>The strip has come to rest on it.</summary>
    public event Action<int>? Settled;

    public int Continent { get; private set; }
    public ButtonNation? SelectedNation { get; private set; }

    static int LastContinent => DataManager.Instance.Continentes.Count;

    /// <summary>Turns to a continent and centres a nation of it, or else its first.</summary>
    public void Show(int continent, int? nation = null)
    {
        if (continent < 1 || continent > LastContinent)
            return;
        (Continent, SelectedNation) = (continent, null);
        title.Key = "K_Continent" + DataManager.Instance.Continentes[continent].TLA;
        (previous.IsEnabled, next.IsEnabled) = (Beside(continent, -1) != continent, Beside(continent, 1) != continent);
        flags.DestroyChildren();
        List<ButtonNation> row =
        [
            .. nationsOf(continent).OrderBy(team => team.DisplayName, Localization.Alphabet).Select(AddFlag),
        ];
        if ((row.Find(flag => flag.NationID == nation) ?? row.FirstOrDefault()) is { } first)
            centring.CenterOn(first, instant: true);
    }

    public void NextContinentClick() => Turn(1);

    public void PrevContinentClick() => Turn(-1);

    void Turn(int way)
    {
        if (Beside(Continent, way) is var continent && continent != Continent)
            Show(continent);
    }

    /// <summary>
    /// The next continent that way that has a nation of the world at all, or the same one at the end: a continent of the
    /// tables without a nation would be an empty page.
    /// </summary>
    static int Beside(int continent, int way)
    {
        for (var next = continent + way; next >= 1 && next <= LastContinent; next += way)
            if (DataManager.Instance.Equipos.Values.Any(team => team.IsNation() && team.ContinenteID == next))
                return next;
        return continent;
    }

    ButtonNation AddFlag(EquipoBase nation)
    {
        var flag = flags.Add(new ButtonNation(nation) { Width = 260, Silent = true });
        flag.ShowChosen(false);
        flag.OnClick.Add(() => BtNationClick(flag));
        return flag;
    }

    void BtNationClick(ButtonNation flag)
    {
        if (flag != SelectedNation)
            SoundMNG.Instance.SoundSfxSwipeNations();
        centring.CenterOn(flag);
    }

    void GridNationsOnCenter(ButtonNation flag)
    {
        SelectedNation?.ShowChosen(false);
        SelectedNation?.ScaleTo(1, Theme.Quick);
        SelectedNation = flag;
        flag.ShowChosen(true);
        flag.ScaleTo(Enlarged, Theme.Quick);
        Centered?.Invoke(flag.NationID);
    }

    void GridNationsOnFinished()
    {
        if (SelectedNation is { } flag)
            Settled?.Invoke(flag.NationID);
    }
}
