/*
 * Lays out a fixture between two teams and fills it in afresh on each call to Show.
 * ContainerHomeGUI passes either the coming fixture or the last one played, wires the two corner
 * buttons and decides when the warning appears. Show works out the headline, stage text and table
 * places from the phase, then sets up the shirt sprites before handing each team to its Side,
 * which presents the shirt, name, place and stars.
 */
namespace Wonderkid.Game.Screens.Menu.Home;

/// <summary>The next fixture of the career, with the home side on the left.</summary>
public sealed class NextMatchCard : Card
{
    public readonly IconButton Calendar = Corner("Button_Calendar", Icons.Calendar, Anchor.TopLeft);
    public readonly IconButton TeamInfo = Corner("Button_TeamInfo", Icons.Info, Anchor.TopRight);
    /// <summary>
    /// Starts hidden. ContainerHomeGUI switches it on for a tough rival outside the tutorial; Show
    /// can only switch it off.
    /// </summary>
    public readonly Pill Warning = new("Container_Message", Theme.Rival)
    {
        Key = "K_StrongerRival",
        Active = false,
        Height = 54,
    };

    readonly Label title = new("Label_NextMatch", Theme.Title) { Key = "K_NextMatch" };
    readonly Label versus = new("Label_VS", Theme.Hero, "VS") { Width = 150 };
    readonly Label competition = new("Label_Competition", Theme.Caption) { MaxLines = 1 };
    readonly Label stage = new("Label_Stage", Theme.Caption) { MaxLines = 1 };
    readonly Side left = new("Team_Left"),
        right = new("Team_Right");

    /// <summary>
    /// The corner buttons are added after the column and float over it. Each reaches 116 units in
    /// from its edge, 96 of size plus 20 of margin, so the competition name keeps a side margin of
    /// 110 to stay clear of them.
    /// </summary>
    public NextMatchCard()
        : base("Container_NextMatch")
    {
        (Flex, Padding, competition.Margin) = (1, Theme.Gap, (110, 0));
        AddRange(
            new Column(gap: 2)
            {
                title,
                competition,
                stage,
                new Row("Container_Teams")
                {
                    Flex = 1,
                    Margin = (0, 8),
                    Items = { left, versus, right },
                },
                Warning,
            },
            Calendar,
            TeamInfo
        );
    }

    /// <summary>The coming fixture; or, once the season is over, the last one with its score.</summary>
    public void Show(Encuentro fixture, CompeticionBase phase, bool isLast = false)
    {
        (title.Key, TeamInfo.Active) = (isLast ? "K_LastMatch" : "K_NextMatch", !isLast);
        (versus.Text, versus.Style) = isLast
            ? ($"{fixture.GolesLocal}–{fixture.GolesVisitante}", Theme.Hero with { Size = 72 })
            : ("VS", Theme.Hero);
        // Clears a warning left from an earlier fixture, since ContainerHomeGUI stops updating it
        // once there is no next fixture.
        Warning.Active &= !isLast;
        // A phase that is neither a league nor a group stage yields no table, so no places are
        // shown. In a group stage the home team's group serves for both sides.
        var table = phase switch
        {
            Liga league => league.Clasificacion,
            FaseGrupos groups => groups.GroupOf(fixture.EquipoLocalID)?.Clasificacion,
            _ => null,
        };
        int[] places =
        [
            .. new[] { fixture.EquipoLocalID, fixture.EquipoVisitanteID }.Select(team =>
                table?.GetClasificationPosition(team) ?? Clasificacion.NoPosition
            ),
        ];
        // Places show for both teams or for neither: with the home side third and the visitors at
        // NoPosition, this is false and both Sides get null.
        var ranked = !places.Contains(Clasificacion.NoPosition);
        var isFinal = phase is not Liga && phase.PhaseInfo == CompeticionBase.FinalStage;

        competition.Text = phase.DisplayName;
        // For the last match the label takes the total, so a league of 38 matchdays reads 38.
        var matchday = isLast ? phase.JornadasTotales : phase.JornadaActual;
        stage.Text = phase switch
        {
            Liga => CompetitionTable.Numbered("K_Fixture", matchday),
            // A return leg says so, with the tie's aggregate as the header of its match reads it.
            FaseEliminatoria round when round.AggregateOf(fixture) is { } sum =>
                $"{phase.StageName} · {Localization.Get("K_SecondLeg")} · {CompetitionTable.Aggregate(sum)}",
            _ => phase.StageName,
        };
        stage.Style = isFinal ? Theme.Title with { Size = 40, Color = Theme.Gold } : Theme.Caption;
        // The sprites are prepared for this fixture before the Sides are shown, because their
        // shirts follow it by home or away.
        MaterialsMNG.Instance.ResetTShirtSprites();
        MaterialsMNG.Instance.SetupTShirtsSprites(fixture);
        left.Show(fixture.EquipoLocalID, home: true, fixture.PlayerIsLocal(), ranked ? places[0] : null);
        right.Show(fixture.EquipoVisitanteID, home: false, !fixture.PlayerIsLocal(), ranked ? places[1] : null);
    }

    static IconButton Corner(string name, string icon, Anchor anchor) =>
        new(name, icon)
        {
            Floating = true,
            Anchor = anchor,
            Margin = 20,
            Size = new(96),
        };

    sealed class Side : Column
    {
        const float HaloSize = 290;

        readonly ShirtIcon shirt = new("Sprite_Tshirt", HaloSize * 0.84f);
        readonly Label team = new("Label_Team", Theme.Strong with { Size = 44 }) { MaxLines = 1 };
        readonly Label place = new("Label", Theme.Caption);
        readonly Stars stars = new("Star_Team", size: 44);

        public Side(string name)
            : base(name, gap: 4)
        {
            Flex = 1;
            // The shirt stands on a dark disc, as the kits do everywhere the two sides face each other.
            AddRange(
                new Widget("Halo")
                {
                    Size = new(HaloSize),
                    Plate = Theme.Pill(Theme.Ink.WithAlpha(0.35f)),
                    Items = { shirt },
                },
                team,
                place,
                stars
            );
        }

        /// <summary>
        /// Expects a team ID that Equipos holds, as a missing one fails at the lookup. A null
        /// position hides the place line.
        /// </summary>
        public void Show(int teamID, bool home, bool isPlayers, int? position)
        {
            var record = DataManager.Instance.Equipos[teamID];
            shirt.FollowFixture(home);
            (team.Text, team.Color) = (record.DisplayName, isPlayers ? Theme.Lime : Color.White);
            (place.Text, place.Active) = (
                Localization.Get("K_TablePlace").Replace("$place", $"{position}"),
                position is not null
            );
            // Half of the calculated figure is shown: 8 becomes 4.
            stars.Value = record.CalculateTeamStars() / 2;
        }
    }
}
