/*
 * Composes the newspaper's photograph from layers chosen by the story's layout. The constructor
 * picks a list of widgets, and small factories make them: Setting for a backdrop, InKit and
 * InStreetClothes for the footballer, and Subject or Beside for what stands next to him. The
 * footballer is shifted left of the middle by Aside and the subject right by the same amount, so
 * the two share the frame. The layouts for couples, club presentations and match reports need more
 * choices and have methods of their own.
 */
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;

namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>The front page's picture: a setting, the footballer, and what the story is about.</summary>
sealed class PressPhoto : Widget
{
    const string Stadium = "Newspaper_Stadium";
    const string Rain = "Newspaper_Rain";
    const string PressWall = "Newspaper_Press";
    const string RedCarpet = "Newspaper_Base_01";
    const string City = "Newspaper_Base_02";

    /// <summary>How far from the middle the footballer and the subject stand when they share the picture.</summary>
    const float Aside = 225;
    /// <summary>
    /// The turn used in place of the usual -15 when the story is a parting, a soured relationship,
    /// money or a poor match.
    /// </summary>
    const float BackTurned = 165;

    static readonly Framing Portrait = new(6.35f, 4.6f, 3.4f);
    /// <summary>
    /// Larger than Portrait in all three values; InKit chooses it for the cheering pose.
    /// </summary>
    static readonly Framing ArmsRaised = new(6.9f, 6.6f, 4.6f);

    public PressPhoto(ContainerCNEWSType layout, MessageNewspaper article, MatchReport match)
        : base("Container_Photo")
    {
        Clips = true;
        // The order of each list is the order of the layers, from back to front: the setting comes
        // first and confetti last. The fallback layout uses Setting twice, so that the microphones
        // stand before the footballer and the press wall behind him.
        AddRange(
            layout switch
            {
                ContainerCNEWSType.Girlfriend => Couple(article.Type),
                ContainerCNEWSType.Coins =>
                [
                    Setting(City),
                    InStreetClothes(BackTurned),
                    Subject("Newspaper_Briefcase"),
                ],
                ContainerCNEWSType.Luxury =>
                [
                    Setting(RedCarpet),
                    Spotlight(),
                    InStreetClothes(),
                    Subject(NameToSpritesAndLocatizationDB.getSpriteName(article.ItemName ?? "")),
                ],
                ContainerCNEWSType.Award =>
                [
                    Setting(Stadium),
                    Spotlight(),
                    InKit(SceneAnimations.Cheer, kit: WornBy(match)),
                    Subject(article.Img),
                    Confetti(),
                ],
                ContainerCNEWSType.Relationship =>
                [
                    Setting(Rain),
                    InKit(turn: BackTurned, kit: WornBy(match)),
                    Subject(article.Img, 340),
                ],
                ContainerCNEWSType.Club => Presentation(),
                ContainerCNEWSType.Tuto =>
                [
                    Setting(Stadium),
                    InKit(SceneAnimations.Cheer),
                    Beside(Flag(380)),
                    Confetti(),
                ],
                ContainerCNEWSType.Player => AfterTheWhistle(article, match),
                _ => [Setting(PressWall), InStreetClothes(x: 0), Setting("Newspaper_Microphones")],
            }
        );
    }

    static Widget[] Couple(MSG_NewsTypes type)
    {
        var relations = RelacionesMNG.Instance;
        // Only the break-up story looks back to the previous girlfriend and turns the footballer
        // away; every other type shows the current one.
        var parted = type == QUORE_GIRLFRIEND_BREAK;
        var girl = parted ? relations.getPreviousGirlfriend() : relations.noviaActual;
        // The backdrop is an even pick between two, drawn from the cosmetic random source. The
        // heart is whole for QUORE_GIRLFRIEND alone, and any other type sent here gets the broken
        // one.
        return
        [
            Setting(Chance.Cosmetic.Next(2) == 0 ? RedCarpet : City),
            InStreetClothes(parted ? BackTurned : -15),
            Beside(Snapshot(girl)),
            new Sprite("Heart", type == QUORE_GIRLFRIEND ? Icons.Heart : "Newspaper_BrokenHeart", 170)
            {
                Floating = true,
                Anchor = Anchor.Top,
                Offset = new(30, -24),
                Rotation = -8,
            },
        ];
    }

    /// <summary>
    /// The number goes straight into the sprite's name behind a fixed zero, so girl 3 is looked up
    /// as "Girlfriend_03_Top".
    /// </summary>
    static Widget Snapshot(int girl) =>
        new($"Container_Girlfriend_0{girl}")
        {
            Padding = new(16, 16, 16, 48),
            Rotation = -4,
            Plate = new(Color.White, 6) { Drop = 10 },
            Items =
            {
                new Sprite("Portrait", $"Girlfriend_0{girl}_Top", 400)
                {
                    // A pale pink plate, lightened from the gossip ink, behind the portrait.
                    Plate = new(Newsprint.GossipPink.Lighter(0.6f)),
                },
            },
        };

    static Widget[] Presentation()
    {
        // Asking for the next fixture when there is none would start the next season.
        var season = CompetitionManager.Season;
        // The check on the left must stay first, since && then skips the request for a fixture
        // when there is none. A null fixture compares as not true, so the club's shirt is the
        // default.
        var international =
            season.HasSiguienteCompeticionJugador()
            && season.GetSiguienteEncuentroJugador()?.Involves(UserSides.NationID) == true;
        var shirt = new ShirtIcon("Sprite_Tshirt", 420).Show(international ? UserSides.NationID : UserSides.ClubID);
        var exhibit = new Column("Container_Shirt") { shirt };
        // The flag joins the shirt in the same column only for a national team's match, so the
        // pair is placed as one exhibit.
        if (international)
            exhibit.Add(Flag(180));
        return [Setting(PressWall), InKit(), Beside(exhibit)];
    }

    static Widget[] AfterTheWhistle(MessageNewspaper article, MatchReport match)
    {
        // A star man story counts as a good match whatever the report's status says, so he cheers
        // even if the status is Bad.
        var status = article.Type == NEWS_STARMAN ? NewspaperStatusPlayer.Good : match.Status;
        var kit = WornBy(match);
        // Any status but Good and Normal turns him away, whereas the rainy backdrop below is kept
        // for Bad alone.
        var player = status switch
        {
            NewspaperStatusPlayer.Good => InKit(SceneAnimations.Cheer, kit: kit),
            NewspaperStatusPlayer.Normal => InKit(SceneAnimations.Applaud, kit: kit),
            _ => InKit(turn: BackTurned, kit: kit),
        };
        // Replaces the general name given by Footballer with one that tells the status, such as
        // "Newspaper_Player_Good".
        player.Name = $"Newspaper_Player_{status}";
        // The star man gets rays and confetti around a star; other reports show the card with the
        // kits and the rating.
        return article.Type == NEWS_STARMAN
            ? [Setting(Stadium), Spotlight(), player, Beside(Starman()), Confetti()]
            : [Setting(status == NewspaperStatusPlayer.Bad ? Rain : Stadium), player, Beside(Verdict(article, match))];
    }

    static Column Starman() =>
        new("Container_Starman")
        {
            new Sprite("Star", Icons.Star, 320).Pulses(),
            new Label("Label_Starman", Theme.Shout with { Size = 64, Color = Theme.Gold })
            {
                Key = "K_News_Starman",
                Width = 420,
            },
        };

    static Column Verdict(MessageNewspaper article, MatchReport match)
    {
        var card = new Column("Container_Result", gap: 16) { Padding = 28, Plate = new(Theme.Ink.WithAlpha(0.9f), 24) };
        // Without a fixture the row of shirts is left out and the card holds only the rating. The
        // pattern also splits the pair of worn kits into home and away.
        if (match.Fixture is { } fixture && MaterialsMNG.Instance.WornKits(fixture) is var (home, away))
            card.Add(
                new Row(gap: 12)
                {
                    new ShirtIcon("Sprite_Tshirt_Left", 170).Show(home),
                    new ShirtIcon("Sprite_Tshirt_Right", 170).Show(away),
                }
            );
        card.Add(
            new Label("Label_Verdict", Theme.Small with { Capitals = true, Color = Theme.Muted })
            {
                Key = "K_News_Rating",
            }
        );
        // Add hands back the row, so that the mood icon can join the number on the same line. The
        // rating is written with one decimal, so 7 shows as 7.0 in a language with a decimal
        // point.
        var mark = card.Add(
            new Row(gap: 20) { new Label("Label_Rating", Theme.Giant, Localization.Number(match.Rating, "0.0")) }
        );
        // An empty image name means that the article has no mood to show.
        if (article.Img != "")
            mark.Add(new Sprite("Mood", article.Img, 110));
        return card;
    }

    /// <summary>
    /// Covers the whole picture, and what spills over is cut off by Clips in the constructor.
    /// </summary>
    static Sprite Setting(string sprite) => new(sprite, sprite) { Fit = Fit.Cover, Floating = true };

    /// <summary>
    /// A null sprite name falls back to the gift icon.
    /// </summary>
    static Sprite Subject(string? sprite, float size = 450) => Beside(new Sprite("Item", sprite ?? Icons.Gift, size));

    /// <summary>
    /// Twice the default size of a subject and placed at the same point, so the rays spread out
    /// around it; list it before the subject to keep it behind.
    /// </summary>
    static Sprite Spotlight() =>
        Beside(new Sprite("Rays", Icons.Rays, 900) { Color = Theme.Gold, Alpha = 0.6f }.Spins(40));

    /// <summary>
    /// Keeps the flag at three to two: a width of 180 gives a height of 120.
    /// </summary>
    static Sprite Flag(float width) =>
        new("Sprite_Flag", $"Flag_{UserSides.NationID}") { Size = new(width, width / 1.5f) };

    static Particles Confetti() => new("Confetti", Motion.Confetti) { AutoPlay = true, Floating = true };

    /// <summary>
    /// Overwrites the widget's anchor and offset, then returns it in its own type, so a call can
    /// wrap a new widget inside a list.
    /// </summary>
    static T Beside<T>(T widget)
        where T : Widget
    {
        (widget.Floating, widget.Anchor, widget.Offset) = (true, Anchor.Center, new(Aside, 0));
        return widget;
    }

    /// <summary>The kit that he wore in the match reported, which the away shirt may be; his club's before any match.</summary>
    static KitColors? WornBy(MatchReport match) =>
        match.Fixture is { } fixture ? MaterialsMNG.Instance.WornByPlayer(fixture) : null;

    /// <summary>
    /// The pose decides the framing as well as the animation. A null kit is handed on to ShowKit,
    /// which is what happens before any match and in the layouts that name no kit.
    /// </summary>
    static FigureView InKit(string pose = SceneAnimations.Idle, float turn = -15, KitColors? kit = null)
    {
        var view = Footballer(pose == SceneAnimations.Cheer ? ArmsRaised : Portrait, turn, -Aside);
        view.ShowKit(kit: kit);
        view.Model.Animator.Play(pose);
        return view;
    }

    /// <summary>
    /// The fallback layout passes an x of 0 to stand him in the middle, as no subject shares that
    /// picture.
    /// </summary>
    static FigureView InStreetClothes(float turn = -15, float x = -Aside)
    {
        var view = Footballer(Portrait, turn, x);
        view.ShowStreet();
        return view;
    }

    /// <summary>
    /// Shared by both outfits; the caller must still dress the figure with ShowKit or ShowStreet.
    /// </summary>
    static FigureView Footballer(Framing framing, float turn, float x) =>
        new("Newspaper_Player")
        {
            Floating = true,
            Width = 720,
            Framing = framing,
            Turn = turn,
            Offset = new(x, 0),
        };
}
