/*
 * Shows a fixture in one of two states: still to come, with "VS" and stars, or under way, with the
 * score. ShowComing and ShowMatch fill the whole strip through Show, which also remembers the
 * phase. ShowScore is the light update for a goal: it changes only the result and the aggregate,
 * and relies on the phase remembered before, so one of the other two must have run for the same
 * fixture.
 */
namespace Wonderkid.Game.Screens.Match;

/// <summary>The strip over the screens of a match: the competition, the two sides, and "VS" or the score.</summary>
public sealed class HeaderMatchGUI : Widget
{
    /// <summary>Under the score: for the clock.</summary>
    public readonly Column Middle = new("Container_Result", gap: 12) { Width = 380 };

    /// <summary>The whole strip, for a screen to add a line to.</summary>
    public readonly Column Lines = new("Container_Lines", gap: 8)
    {
        MaxWidth = Theme.ContentWidth,
        Padding = (Theme.Margin, Theme.Gap),
    };

    readonly Label competition = new("Label_Competition", Theme.Caption) { MaxLines = 1 };

    /// <summary>A return leg's aggregate, before it and as it goes.</summary>
    readonly Label aggregate = new("Label_Aggregate", Theme.Caption with { Color = Theme.Lime })
    {
        MaxLines = 1,
        Active = false,
    };
    /// <summary>
    /// Kept from the last Show, so that ShowScore can work out an aggregate from the fixture alone.
    /// It is null for a match outside a competition.
    /// </summary>
    CompeticionBase? phase;
    /// <summary>
    /// One label for both states: it holds "VS" before the match and the score from then on.
    /// </summary>
    readonly Label result = new("Label_Result", Theme.Giant with { Size = 112 })
    {
        Height = 160,
        MaxLines = 1,
        Padding = (20, 0),
    };
    readonly Side left = new("Left"),
        right = new("Right");

    public HeaderMatchGUI(string name)
        : base(name)
    {
        (Plate, HitArea) = (Theme.BarPlate, true);
        Middle.Add(result);
        Lines.AddRange(competition, aggregate, new Row("Container_Teams", gap: 12) { left, Middle, right });
        Add(Lines);
    }

    /// <summary>Before the match: with the teams' stars in place of a score.</summary>
    public void ShowComing()
    {
        Show(ComingMatch.Fixture, ComingMatch.Competition, withStars: true);
        (result.Text, result.Style, result.Plate) = ("VS", Theme.Hero, null);
        // Comes after Show, which has just set the phase that the aggregate is read from.
        ShowAggregate(ComingMatch.Fixture);
    }

    /// <summary>The match being played, or just played.</summary>
    public void ShowMatch(Encuentro fixture, CompeticionBase? phase)
    {
        Show(fixture, phase, withStars: false);
        result.Plate = Theme.WellPlate with { Radius = Theme.Radius };
        ShowScore(fixture);
    }

    public void ShowScore(Encuentro fixture)
    {
        var score = $"{fixture.GolesLocal} – {fixture.GolesVisitante}";
        // The label jumps only when its text changes: going from 1 – 0 to 2 – 0 does it, showing 1
        // – 0 again does not. A label that was still blank stays calm too.
        if (result.Text != score && result.Text != "")
            result.Punch(1.15f);
        result.Text = score;
        ShowAggregate(fixture);
    }

    void ShowAggregate(Encuentro fixture)
    {
        // Null for a phase that is not a knockout, and for a fixture without an aggregate; the
        // line is then hidden. It is reckoned anew with each score, so it follows the goals.
        var sum = (phase as FaseEliminatoria)?.AggregateOf(fixture);
        aggregate.Active = sum is not null;
        if (sum is { } both)
            aggregate.Text = CompetitionTable.Aggregate(both);
    }

    void Show(Encuentro fixture, CompeticionBase? phase, bool withStars)
    {
        this.phase = phase;
        // Without a phase the strip is headed by the current challenge's name, and with neither it
        // stays blank.
        competition.Text = phase?.DisplayName ?? ChallengeMNG.Instance.ChallengeInfoState.CurrentChallenge?.Name ?? "";
        // The home team always stands on the left. The footballer's side is told by colour, and
        // the two opposite flags make sure that just one is marked.
        left.Show(fixture.EquipoLocalID, home: true, fixture.PlayerIsLocal(), withStars);
        right.Show(fixture.EquipoVisitanteID, home: false, !fixture.PlayerIsLocal(), withStars);
    }

    /// <summary>
    /// One team's half of the strip. It is built empty and can be filled again for another fixture.
    /// </summary>
    sealed class Side : Column
    {
        readonly ShirtIcon shirt;
        readonly Label team;
        /// <summary>
        /// Given half the team's rating, so that a rating of 7 shows as three and a half stars.
        /// </summary>
        readonly Stars stars = new("Star_Team", size: 36);

        public Side(string side)
            : base($"Base_{side}", gap: 4)
        {
            Flex = 1;
            shirt = Add(new ShirtIcon($"Sprite_Tshirt_{side}", 170));
            team = Add(
                new Label($"Label_Team_{side}", Theme.Strong with { Size = 38, Leading = 1.05f }) { MaxLines = 2 }
            );
            Add(stars);
        }

        public void Show(int teamID, bool home, bool isPlayers, bool withStars)
        {
            var record = DataManager.Instance.Equipos[teamID];
            shirt.FollowFixture(home);
            (team.Text, team.Color) = (record.DisplayName, isPlayers ? Theme.Lime : Color.White);
            (stars.Active, stars.Value) = (withStars, record.CalculateTeamStars() / 2);
        }
    }
}
