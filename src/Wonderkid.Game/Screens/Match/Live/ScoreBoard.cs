namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>The score and the minute, over the pitch.</summary>
public sealed class ScoreBoard : Column
{
    public readonly Pill Note = new("Label_Time", Theme.Lime) { Offset = new(0, 14) };

    readonly ShirtIcon homeShirt = new ShirtIcon("TShirtLeft", 84),
        awayShirt = new ShirtIcon("TShirtRight", 84);
    readonly Label home = Code("Label_Team_Left"),
        away = Code("Label_Team_Right");
    readonly Label result = new("Label_Result", Theme.Giant with { Size = 68 }) { Width = 230, MaxLines = 1 };

    public ScoreBoard(string name)
        : base(name)
    {
        (Anchor, Margin) = (Anchor.Top, new(Top: 48));
        var bar = new Row("Base", gap: 16) { homeShirt, home, result, away, awayShirt };
        (bar.Plate, bar.Padding) = (new(Theme.Ink.WithAlpha(0.88f), 32), (28, 14));
        AddRange(bar, Note);
    }

    /// <param name="goalScored">The user's side has one more than is booked yet.</param>
    public void FillData(Encuentro fixture, int minute, bool goalScored = false)
    {
        var (homeExtra, awayExtra) =
            !goalScored ? (0, 0)
            : fixture.PlayerIsLocal() ? (1, 0)
            : (0, 1);
        Fill(fixture, $"{fixture.GolesLocal + homeExtra} – {fixture.GolesVisitante + awayExtra}", $"{minute}'");
        if (goalScored)
            result.Punch(1.4f);
    }

    public void Fill(Encuentro fixture, string middle, string note)
    {
        homeShirt.FollowFixture(true);
        awayShirt.FollowFixture(false);
        var teams = DataManager.Instance.Equipos;
        (home.Text, away.Text) = (teams[fixture.EquipoLocalID].TLA, teams[fixture.EquipoVisitanteID].TLA);
        (result.Text, Note.Text, Note.Active) = (middle, note, note != "");
    }

    static Label Code(string name) => new(name, Theme.Heading) { Width = 130, MaxLines = 1 };
}
