/*
 * Feeds small hand-written records to the JsonSerializer readers and checks the objects that come
 * out. The cases pin down how a record's type is chosen, which default stands in for a missing
 * key, and which input is refused. Some results are serialized again to show which keys are left
 * out or kept.
 */
namespace Wonderkid.Game.Tests.Store;

/// <summary>What the readers make of records that are sparse, odd or written by hand.</summary>
public class RecordShapeTests
{
    [Fact]
    public void A_team_with_a_nation_is_a_club_whatever_else_it_holds()
    {
        // The NacionID key alone marks a club, even with null as its value, which then reads as 0.
        // Fuerza is a whole number, so "7.5" gives 0 and not 7, while the latitude keeps its
        // fraction.
        var team = JsonSerializer.DeserializeEquipo(
            Json.Parse(
                """{"ID":"1200", "NacionID":null, "Nacionalidad":"x", "EstadioLatitud":"40.5", "Fuerza":"7.5"}"""
            )
        );
        var club = Assert.IsType<Equipo>(team);
        Assert.Equal((1200, 0, 40.5, 0), (club.ID, club.NacionID, club.EstadioLatitud, club.Fuerza));

        var nation = Assert.IsType<Nacion>(JsonSerializer.DeserializeEquipo(Json.Parse("""{"ContinenteID":6}""")));
        Assert.Equal((6, ""), (nation.ContinenteID, nation.IsoCode));
    }

    [Theory]
    [InlineData("0", typeof(Liga))]
    [InlineData("2", typeof(FaseGrupos))]
    [InlineData("7", typeof(FaseEliminatoria))]
    [InlineData("9", null)]
    [InlineData("-1", null)]
    public void A_phase_is_read_by_its_kind_and_not_by_the_keys_it_holds(string kind, Type? expected)
    {
        // The keys are the same in each case and only the kind changes, so a reader that went by
        // Division or TipoCalendario would return a league throughout. Kinds 9 and -1 give null.
        var phase = JsonSerializer.DeserializeCompeticion(
            Json.Parse($$"""{"TipoCompeticion":"{{kind}}", "ID":"70", "Division":"2", "TipoCalendario":"1"}""")
        );
        Assert.Equal(expected, phase?.GetType());
        if (phase is FaseGrupos stage)
            Assert.Equal((0, 0), (stage.NumeroGrupos, stage.JornadasTotales));
        if (phase is Liga league)
            Assert.Equal((2, null, null), (league.Division, league.Calendario, league.Clasificacion));
    }

    [Fact]
    public void A_calendar_keeps_its_length_when_matchdays_are_missing_and_a_league_without_a_table_writes_none()
    {
        // The length of 3 decides which matchdays exist: 1 has a fixture, 2 is absent and comes
        // out empty, 3 is empty, and 4 lies beyond the end and is dropped.
        var calendar = JsonSerializer.DeserializeCalendario(
            Json.Parse(
                """
                {"JornadasTotales":3, "Encuentros":{"1":[{"EquipoLocalID":"1001", "EquipoVisitanteID":"1002",
                "GolesLocal":"2", "EncuentroJugado":"True"}], "3":[ ], "4":[{"EquipoLocalID":"1003"}]}}
                """
            )
        );
        Assert.Equal([1, 0, 0], calendar.Encuentros.Values.Select(matchday => matchday.Count));
        Assert.Equal(
            (1001, 2, 0, true),
            calendar.Fixtures.Select(f => (f.EquipoLocalID, f.GolesLocal, f.GolesVisitante, f.EncuentroJugado)).Single()
        );

        // An empty Calendario object still counts as a calendar and is written back, whereas the
        // absent table leaves no key at all.
        var league = JsonSerializer.DeserializeCompeticion(Json.Parse("""{"TipoCompeticion":"0", "Calendario":{}}"""))!;
        var written = JsonSerializer.SerializeCompeticion(league);
        Assert.True(written.Has("Calendario"));
        Assert.False(written.Has("Clasificacion"));
    }

    [Fact]
    public void A_season_keys_its_groups_by_name_and_refuses_a_week_given_twice()
    {
        var season = JsonSerializer.DeserializeTemporada(
            Json.Parse(
                """
                {"AñoActual":"3", "CalendarioJugador":[  ], "CompetitionGroups":[{"NameID":"20",
                "CompetitionPhases":["70", "71"], "Statistics":{"Goals":"4", "Qualification":"13.5", "TotalMatches":"2"}}]}
                """
            )
        );
        // Groups come as an array and are keyed by their NameID, here 20.
        var group = season.CompetitionGroups[20];
        Assert.Equal((3, 0), (season.AñoActual, season.CalendarioJugador.Count));
        Assert.Equal([70, 71], group.CompetitionPhases);
        // Two keys differ from their properties: Qualification fills CumulativeScore and
        // TotalMatches fills Matches. MatchesWon has no key and stays 0.
        Assert.Equal(
            (4, 13.5f, 2, 0),
            (
                group.Statistics.Goals,
                group.Statistics.CumulativeScore,
                group.Statistics.Matches,
                group.Statistics.MatchesWon
            )
        );
        Assert.Equal("""[  ]""", JsonSerializer.SerializeTemporada(season)["CalendarioJugador"].ToString());

        // Both entries claim week 8, and the reader throws instead of letting the second replace
        // the first.
        Assert.ThrowsAny<ArgumentException>(() =>
            JsonSerializer.DeserializeTemporada(
                Json.Parse("""{"CalendarioTemporada":[{"Semana":"8"}, {"Semana":"8"}]}""")
            )
        );
    }

    [Fact]
    public void A_history_entry_and_a_career_slot_read_their_missing_texts_as_the_game_expects()
    {
        // "yes" counts as true, so the flag is not limited to the text "True". The missing
        // statistics become an empty object, not null, and can be read directly.
        var entry = JsonSerializer.DeserializeCompetitionHistory(
            Json.Parse("""{"TeamName":"Ashford", "CompetitionWon":"yes"}""")
        );
        Assert.Equal(("", true, 0), (entry.TeamNationTLA, entry.CompetitionWon, entry.CompetitionStats.Matches));

        var slot = JsonSerializer.DeserializeProfile(Json.Parse("""{"ID":"4", "Name":"Ana"}"""));
        // The two missing texts differ: PFID stays null while PFLogin becomes empty, so code that
        // tests for null must not treat them alike.
        Assert.Equal((4, null, ""), (slot.ID, slot.PFID, slot.PFLogin));
    }
}
