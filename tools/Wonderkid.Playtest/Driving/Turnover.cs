namespace Wonderkid.Playtest.Driving;

/// <summary>The end of a competition or a season, the transfer market and the handshake, by pointer.</summary>
static class Turnover
{
    const string Continue = "Button_Continue";

    /// <summary>How far below the strongest club of its nation a club can still hope to win its league.</summary>
    const int FavouriteMargin = 3;

    static bool IsFavourite(Equipo club) =>
        club.Fuerza
        >= DataManager
            .Instance.Equipos.Values.OfType<Equipo>()
            .Where(other => other.NacionID == club.NacionID)
            .Max(other => other.Fuerza) - FavouriteMargin;

    static ButtonClub? StepUp(List<ButtonClub> offers)
    {
        var own = UserSides.Club;
        var stronger = offers
            .Where(row => row.Offer.Club.Fuerza > own.Fuerza)
            .OrderByDescending(row => (row.Offer.Club.Fuerza, row.Offer.Wage))
            .ToList();
        return stronger.FirstOrDefault(row => IsFavourite(row.Offer.Club))
            ?? (IsFavourite(own) ? null : stronger.FirstOrDefault());
    }

    extension(Driver game)
    {
        public bool HasFinalResult => game.Sees("Container_EndCompetition");

        /// <summary>From a competition's final result to the home page; after a season's last, by way of the market.</summary>
        public void FinishSeason(bool move, bool ambitious = false)
        {
            game.ReadSeasonReview();
            if (!game.IsAskedAboutOffers)
            {
                game.GoHome();
                return;
            }
            game.Click(move ? "Button_Accept" : "Button_Cancel");
            if (move)
                game.TakeBestOffer(ambitious);
            game.Run(2.5f);
            game.GoHome();
        }

        public bool IsAskedAboutOffers => game.SeesText(Localization.Get("K_TransfersPopUp"));

        /// <summary>The result, the review and the awards, up to the question about offers or the home page.</summary>
        public void ReadSeasonReview() =>
            game.ClickThrough(
                () => game.IsAskedAboutOffers || game.IsHome,
                "the end of the review",
                "Button_Add",
                Continue
            );

        /// <summary>
        /// Negotiates with the club that pays most, signs and reads the paper. With no offer, he stays. An ambitious player
        /// only signs for a stronger club than his own: the strongest of those that can win their league, and failing
        /// those the strongest, unless his own side can win its league; the better payer of two as strong.
        /// </summary>
        public void TakeBestOffer(bool ambitious = false)
        {
            game.Await("Container_Transfer");
            game.Run(1);
            var offers = game.All("Button_Offer").OfType<ButtonClub>().ToList();
            if ((ambitious ? StepUp(offers) : offers.MaxBy(row => row.Offer.Wage)) is not { } best)
            {
                game.Click("Button_Cancel");
                return;
            }
            game.Click(best);
            game.Click("Button_Accept");
            game.Click("Button_Negotiate");
            game.ShakeHands();
            game.Run(1.5f);
            game.Click(Continue);
            game.RunUntil(() => game.HasPaper, awaited: "the paper about the signing");
            game.Run(1.5f);
            game.ReadPaper();
        }

        /// <summary>Holds the hand out low for so long, then closes the deal, and waits for the outcome.</summary>
        public void ShakeHands(float patience = 9)
        {
            const int frames = 10;
            var arm = game.Await("Arm_User");
            var (grip, lure, top) = (new Vector2(0, -700), new Vector2(0, -400), new Vector2(0, 450));
            game.PressAt(grip);
            Carry(grip, lure);
            game.TryRunUntil(() => !arm.Active, patience);
            Carry(lure, top);
            game.ReleaseAt(top);
            game.Run(2.5f);

            void Carry(Vector2 from, Vector2 to)
            {
                for (var frame = 1; frame <= frames; frame++)
                    game.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
            }
        }
    }
}
