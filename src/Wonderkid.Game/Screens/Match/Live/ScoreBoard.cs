namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>The score and the minute, over the pitch.</summary>
public sealed class ScoreBoard : Column
{
    const float CodeWidth = 130;
    const float NameWidth = 280;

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
        var (left, right) = (teams[fixture.EquipoLocalID], teams[fixture.EquipoVisitanteID]);
        (home.Text, away.Text) = (Shown(left), Shown(right));
        // The score stays in the middle: both sides take the room that a name needs.
        home.Width = away.Width = left.IsNation() || right.IsNation() ? NameWidth : CodeWidth;
        (result.Text, Note.Text, Note.Active) = (middle, note, note != "");
    }

    /// <summary>A club by its three letters; a nation, whose letters are no word in every language, by its name.</summary>
    static string Shown(EquipoBase team) => team.IsNation() ? Localization.Capitals(team.DisplayName) : team.TLA;

    static Label Code(string name) => new(name, Theme.Heading) { Width = CodeWidth, MaxLines = 1 };
}
