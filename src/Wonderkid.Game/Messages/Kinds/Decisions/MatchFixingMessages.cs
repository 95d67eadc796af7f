namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>A stranger offers coins for losing the next match.</summary>
public sealed class Message_MANIPULATION(MSG_Locations location) : Message_Base(location, MSG_Types.MANIPULATION)
{
    /// <summary>Only a starter with this season average is worth bribing.</summary>
    const float RatingWorthBuying = 5;

    public int coins { get; private set; }

    public override int CalculatePriority()
    {
        if (WasLastShown)
            return Unlikely;
        var season = CompetitionManager.Season;
        // No outcome could be shown after the mid-season match or the last one.
        if (
            season.SemanaActualJugador == Temporada.MidSeasonWeek
            || season.SemanaActualJugador >= season.CalendarioJugador.Keys.LastOrDefault()
        )
            return 0;
        if (
            Player.MatchSummonStatus == SummonStatus.Starter
            && DataManager.Instance.CurrentSeasonStats.AverageScore >= RatingWorthBuying
        )
            return MessagesPriorities.MANIPULATION
                + Term(Player.Coins, 10000, 0, -25, 25)
                + Term(Math.Clamp(Player.Level, 1, 4), 1, 4, -40, 0)
                + RandomTerm();
        return season.GetSiguienteCompeticionJugador() switch
        {
            FaseEliminatoria => Chance.Range(0, 10),
            FaseGrupos => Chance.Range(0, 20),
            _ => RandomTerm(),
        };
    }

    public override void Generate()
    {
        coins = (int)(
            VTValues.MANIPULATION_MULTIPLIER
            * (ShopMNG.Instance.dComprableBebidas["EngMax"].Price * Chance.Between(2, 3))
        );
        messageText = Wording.Of("K_CMESSAGE_OFERTATRAMPA", ("$amount", coins));
    }

    public override void Show()
    {
        MarkShown();
        PopUps
            .ShowPopUpOkAndCancel(messageText, Text("K_Manipulation"), Ok, Cancel, OnPopUpButton)
            .View.ShowPortrait(Portraits.Fixer);
    }

    public override void OnAccept()
    {
        Director.Deal.Accept(coins);
        base.OnAccept();
    }
}

/// <summary>The match was lost and nobody knows why: the stranger pays.</summary>
public sealed class Message_MANIPULATION_SUCCESS(MSG_Locations location)
    : Message_Base(
        location,
        MSG_Types.MANIPULATION,
        Wording.Of("K_MessageBlackmail", ("$amount", Director.Deal.CoinManipulacion))
    )
{
    public override int CalculatePriority() =>
        (Director.Deal.Pays ? MessagesPriorities.MANIPULATION_RESULT : 0) + RandomTerm();

    /// <summary>The stranger again, under the offer's title, with the envelope's coins on his picture.</summary>
    public override void Show()
    {
        var picture = ItemPicture.Portrait(Portraits.Fixer);
        picture.Coins = Director.Deal.CoinManipulacion;
        var dialog = PopUps.ShowPopUpOk(messageText, Text("K_Manipulation"), Ok, OnPopUpButton);
        dialog.View.ShowPicture(picture);
        // The coins are in his purse while he reads of the envelope.
        TellAsShown(
            dialog,
            () =>
            {
                GiveCoins(Director.Deal.CoinManipulacion);
                Director.Deal.ResetManipulationNews();
            }
        );
    }

    public override void OnAccept() => AcceptTold();
}

/// <summary>The match was not lost, or the deal came out: the stranger keeps his money.</summary>
public sealed class Message_MANIPULATION_FAILED(MSG_Locations location)
    : Message_Base(location, MSG_Types.MANIPULATION, Text("K_MessageBlackmailNo"))
{
    public override int CalculatePriority() =>
        (Director.Deal.FellThrough ? MessagesPriorities.MANIPULATION_RESULT : 0) + RandomTerm();

    public override void Show() => ShowNotice(Portraits.Fixer, "K_Manipulation");

    public override void OnAccept()
    {
        Director.Deal.ResetManipulationNews();
        Close();
    }
}
