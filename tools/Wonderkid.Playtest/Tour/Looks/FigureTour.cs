/*
 * Builds grids of dressed figures and captures one page per grid. Each set of looks goes through
 * Gallery, which puts a new FigureView in the grid for every item, lets a callback dress it,
 * captures the page and removes the frame. Parts is the shorter way in for wardrobe parts, with a
 * common pose and icon. Show enters a career first, which gives ShowOpponents its next fixture,
 * and shares one profile, star, between the galleries of kits.
 */
namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>The menu footballer from close by, and then every kit pattern and every part.</summary>
sealed class FigureTour : TourChapter
{
    static Avatar3DMNG Builder => Avatar3DMNG.Instance;

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.Run(1);
        var star = new UserProfileData
        {
            Name = "Okoro",
            Number = 10,
            ShirtColorData = "12307A,FBC63B,2",
        };
        Gallery("Street", 1, [0], (view, _) => view.ShowStreet());
        Gallery(
            "Kit",
            2,
            [15, 165, 70, 200],
            (view, turn) =>
            {
                view.ShowKit(star);
                (view.Turn, view.Framing) = (turn, turn is 70 or 200 ? Framing.UpperBody : Framing.Whole);
            }
        );
        // Each skin also gets its own angle, from 0 degrees for the first to 84 for the fourth, so
        // one page shows the face from several sides.
        Gallery(
            "Faces",
            2,
            [1, 2, 3, 4],
            (view, skin) =>
            {
                view.ShowKit(star);
                Builder.ChangeSkinColor(view.Model, $"color{skin}");
                (view.Turn, view.Framing) = ((skin - 1) * 28, Framing.Head);
            }
        );
        Gallery(
            "Patterns",
            3,
            // The kits a team can wear: the training bib is the footballer's own on the training ground, where no
            // icon of it is shown.
            Enum.GetValues<CustomTypes.TipoEquipacion>()
                .Where(style => style != CustomTypes.TipoEquipacion.Entrenamiento),
            (view, style) =>
            {
                // Even pattern numbers are red and white, odd ones navy and gold; pattern 3 gives
                // 12307A,FBC63B,3. This overwrites the colours in star, so a gallery that needs
                // the first ones has to come earlier.
                star.ShirtColorData =
                    $"{(int.IsEvenInteger((int)style) ? "E0303A,FFFFFF" : "12307A,FBC63B")},{(int)style}";
                view.ShowKit(star);
                view.Framing = new Framing(5.2f, 6.4f, 4);
                view.Add(
                    new ShirtIcon("Icon", 110) { Floating = true, Anchor = Anchor.TopLeft }.Show(
                        TeamKits.Parse(star.ShirtColorData)!
                    )
                );
            }
        );
        Parts(
            "Hair",
            Wardrobe.Hairs,
            Framing.Head,
            (model, id) =>
            {
                Builder.ChangeHair(model, id);
                // The colour cycles through eight by the last two characters of the id, which must
                // be digits: an id ending in 07 gets color8, one ending in 08 color1.
                Builder.ChangeHairColor($"color{int.Parse(id[^2..]) % 8 + 1}");
            }
        );
        ShowOpponents();
        Parts("Beards", Wardrobe.FacialHairs, Framing.Head, Builder.ChangeFacialHair);
        Parts("Hats", Wardrobe.Hats, Framing.Head, Builder.ChangeHat);
        // The shirts are split by whether the id contains Equipacion, so this page and the next
        // together show each shirt once.
        Parts(
            "Shirts",
            [.. Wardrobe.Shirts.Where(shirt => !shirt.Id.Contains("Equipacion"))],
            Framing.UpperBody,
            Builder.ChangeShirt
        );
        Parts(
            "NationalShirts",
            [.. Wardrobe.Shirts.Where(shirt => shirt.Id.Contains("Equipacion"))],
            Framing.UpperBody,
            Builder.ChangeShirt
        );
        Parts("Trousers", Wardrobe.Pants, Framing.Legs, Builder.ChangePants);
        Parts("Shoes", Wardrobe.Shoes, Framing.Feet, Builder.ChangeShoes);
        Gallery(
            "Tattoos",
            3,
            Wardrobe.TattooIds,
            (view, id) =>
            {
                // The clothes come off first, or they would cover the tattoo.
                Builder.UpdateAvatarNoClothes(view.Model);
                Builder.ChangeTattoo(view.Model, id);
                AddIcon(view, id);
            }
        );
    }

    void ShowOpponents()
    {
        var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
        // Set up for the fixture before any figure is placed, since the figures and icons below
        // show its two kits.
        MaterialsMNG.Instance.SetEquipaciones(fixture);
        MaterialsMNG.Instance.SetupTShirtsSprites(fixture);
        // Passed by reference to both placements, so what the first leaves in it reaches the
        // second.
        var phase = -1f;
        Gallery(
            "Opponents",
            2,
            [false, true],
            (view, isOpponent) =>
            {
                var model = Builder.PlaceSoccerAvatarPrematch(
                    view.Stand,
                    SceneAnimations.Football,
                    fixture.GetOtherTeam(),
                    isOpponent,
                    ref phase
                );
                model.ShowBootsParticles(special: isOpponent, epic: true);
                // The argument is true for the home side: a player at home gives true for himself
                // and false for the opponent, a player away the reverse.
                view.Add(
                    new ShirtIcon("Icon", 220) { Floating = true, Anchor = Anchor.Top }.FollowFixture(
                        fixture.PlayerIsLocal() != isOpponent
                    )
                );
            }
        );
    }

    /// <summary>
    /// Every figure starts in street clothes, so that only the part differs. Sixteen parts or more
    /// take four columns, fewer take three.
    /// </summary>
    void Parts(string name, IReadOnlyList<AvatarPart> parts, Framing framing, Action<AvatarModel, string> wear) =>
        Gallery(
            name,
            parts.Count > 15 ? 4 : 3,
            parts,
            (view, part) =>
            {
                view.ShowStreet();
                wear(view.Model, part.Id);
                (view.Framing, view.Turn) = (framing, 25);
                AddIcon(view, part.Id);
            }
        );

    static void AddIcon(FigureView view, string id)
    {
        if (id != "BotasFutbol")
            view.Add(new Sprite("Icon", $"Item_C_{id}", 110) { Floating = true, Anchor = Anchor.TopLeft });
    }

    void Gallery<T>(string name, int columns, IEnumerable<T> items, Action<FigureView, T> dress)
    {
        var grid = new Grid(columns, gap: 12) { Flex = 1, FillsHeight = true };
        var frame = Scenes.Active.Root.Add(new ScreenFrame(name, null, KitGallery.Front) { Body = { grid } });
        // The view joins the grid before it is dressed, so the callback works on a figure already
        // in the scene.
        foreach (var item in items)
            dress(grid.Add(new FigureView("Figure")), item);
        Page(name);
        frame.Destroy();
    }
}
