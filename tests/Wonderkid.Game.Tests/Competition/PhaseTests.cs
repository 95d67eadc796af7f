/*
 * Tests the phases of a competition on small handmade data: the calendar of a league, the winner
 * of a two-legged tie, the colours of a table's places and the order of the table itself. The
 * first three build their objects directly, with no game running. The last one runs inside a game,
 * because it registers its league in DataManager before it builds the table for it.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Tests.Competition;

public class PhaseTests
{
    static PhaseSheet Sheet(TipoCompeticion kind, FormatoPartidos format = FormatoPartidos.IdaVuelta) =>
        new(kind, 1, 62, "Test", 20, 1, 108, format, 8, 1, 1);

    /// <summary>
    /// An odd number of teams leaves one resting each matchday, so 5 teams need 5 matchdays a half
    /// and 10 in all, while 4 teams need 3 a half and 6 in all.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(5, 10)]
    [InlineData(20, 38)]
    public void A_double_league_has_every_pairing_once_at_each_ground(int teams, int matchdays)
    {
        var calendar = new Calendario([.. Enumerable.Range(1, teams)], FormatoPartidos.IdaVuelta);

        Assert.Equal(matchdays, calendar.JornadasTotales);
        Assert.Equal(teams * (teams - 1), calendar.Fixtures.Count());
        Assert.Distinct(calendar.Fixtures.Select(match => (match.EquipoLocalID, match.EquipoVisitanteID)));
        Assert.All(
            calendar.Encuentros.Values,
            day => Assert.Distinct(day.SelectMany(match => new[] { match.EquipoLocalID, match.EquipoVisitanteID }))
        );
    }

    /// <summary>
    /// In the first row team 1 wins 2-1 at home and loses 1-0 away: 2-2 on aggregate, and team 2
    /// goes through on its one away goal. The last row is level on both counts, so the check
    /// answers false.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 0, 2)]
    [InlineData(1, 0, 2, 1, 1)]
    [InlineData(3, 0, 2, 0, 1)]
    [InlineData(1, 0, 1, 0, null)]
    public void A_tie_goes_by_aggregate_and_then_by_away_goals(int home1, int away1, int home2, int away2, int? winner)
    {
        var round = new FaseEliminatoria(
            Sheet(TipoCompeticion.FaseEliminatoriaNacional),
            TipoCalendarioEliminatorio.Consecutivo
        );
        // The teams go in before the calendar is drawn from them. Team 3 has no opponent, so it
        // goes through without playing.
        round.EquiposCompeticion.AddRange([1, 2, 3]);
        round.GenerarCalendario();
        round.Calendario!.Encuentros[1][0].SetResult(home1, away1);
        round.Calendario.Encuentros[2][0].SetResult(home2, away2);

        Assert.Equal(winner is not null, round.CheckResultadoEliminatoria(1, 2));
        round.CalcularGanadores();
        // With no winner by goals either team may go through, so the expected one is worked out
        // from the one eliminated: 3 - 1 = 2 and 3 - 2 = 1.
        Assert.Equal([winner ?? 3 - round.EquiposEliminados.Single(), 3], round.EquiposClasificados);
    }

    [Fact]
    public void Table_places_are_coloured_by_where_they_lead()
    {
        var league = new Liga(Sheet(TipoCompeticion.Liga), 1);
        foreach (
            var (position, destination) in new[] { (10, 9), (100, 5), (1, 350), (2, 350), (3, 360), (4, 370), (9, 9) }
        )
            league.AddPromocionAlFinalizar(new Promocion(1, position, destination));

        // Places 5 to 8 have no promotion of their own and come out as 3.
        Assert.Equal(
            [0, 0, 1, 1, 3, 3, 3, 3, 2, 2],
            Enumerable.Range(1, 10).Select(place => (int)league.GetPromotionColor(place))
        );
        // Colouring puts the places in the table's order for good, the order in which the season's end applies them.
        Assert.Equal([1, 2, 3, 4, 9, 10, 100], league.PromocionesAlFinalizar.Select(place => place.Posicion));
    }

    [Fact]
    public void Head_to_head_comes_before_goal_difference() =>
        Install.RunOnce(game =>
        {
            // Teams 1001 and 1000 both end with one win. Goal difference would put 1000 first with
            // +5 against +1, but 1001 won their match.
            Encuentro[] results = [new(1001, 1000), new(1000, 1002)];
            results[0].SetResult(1, 0);
            results[1].SetResult(6, 0);
            DataManager.Instance.Competiciones[1] = new Liga(Sheet(TipoCompeticion.Liga), 1)
            {
                Calendario = new([
                    [results[0]],
                    [results[1]],
                ]),
            };
            var table = new Clasificacion([1002, 1000, 1001], 1);

            table.UpdateClasificacion(results);

            // The second figure is the number of places gained on the starting order: 1001 climbs
            // from third to first, +2.
            Assert.Equal(
                [(1001, 2), (1000, 0), (1002, -2)],
                table.DatosClasificacion.Select(row => (row.EquipoID, row.DiferenciaPosicion))
            );
            Assert.Equal([1000, 1000], [table.GetRivalDirecto(1001), table.GetRivalDirecto(1002)]);
        });
}
