/*
 * Checks the content that other code looks up by name, id or time, where a mistake would show only
 * when a play or a screen needs it. The first three tests run a game and look at built figures:
 * their bone paths, the wardrobe lists, and the skin that each garment leaves bare. The last test
 * reads the outfield and keeper clip sets directly and compares the times of their events with the
 * moments at which the ball is struck or arrives. Most expectations are tables, so new content
 * usually needs a new row or a changed one.
 */
using Wonderkid.Game.Avatar.Parts;
using Keeper = Wonderkid.Game.Avatar.Movement.KeeperAnimations;
using Outfield = Wonderkid.Game.Avatar.Movement.OutfieldAnimations;

namespace Wonderkid.Game.Tests.Avatar;

/// <summary>What the plays, the ceremonies and the wardrobe find in the figures by name and by time.</summary>
public class FigureContentTests
{
    [Fact]
    public void The_plays_and_ceremonies_find_each_bone_and_the_boots_glitter_by_its_path() =>
        Install.RunOnce(game =>
        {
            const string Spine = "Player:Hips/Player:Spine/Player:Spine1/Player:Spine2";
            // Five paths in all: the top of the head, then the toes and the hand of each side.
            // They are full paths from the figure's root, so renaming or moving one bone on the
            // way breaks every path through it.
            string[] paths =
            [
                $"{Spine}/Player:Neck/Player:Head/Player:HeadTop_End",
                .. ((string[])["Left", "Right"]).SelectMany(side =>
                    (string[])
                        [
                            $"Player:Hips/Player:{side}UpLeg/Player:{side}Leg/Player:{side}Foot/Player:{side}ToeBase",
                            $"{Spine}/Player:{side}Shoulder/Player:{side}Arm/Player:{side}ForeArm/Player:{side}Hand",
                        ]
                ),
            ];
            var avatar = Scenes.Active.Root.Add(new AvatarModel());
            // The menu figure and the match figure must carry the same skeleton, since the same
            // paths are looked up in both.
            foreach (var figure in (Figure[])[avatar, Scenes.Active.Root.Add(new MatchModel("Player"))])
            {
                // The order of the children matters as well as their names: the hips come first
                // and, on the avatar, the body mesh second.
                Assert.Equal("Player:Hips", figure.Children[0].Name);
                Assert.All(paths, path => Assert.NotNull(figure.Find(path)));
            }
            Assert.Same(avatar.Body.Node, avatar.Children[1]);

            // ParticlesPath is a template; both placeholders must be filled before the path leads
            // to a node.
            Spatial Glitter(string foot, string rarity) =>
                avatar.Get<Spatial>(AvatarModel.ParticlesPath.Replace("#FOOT#", foot).Replace("#RARITY#", rarity));
            // Special wins when both flags are set, so the two effects never show together. The
            // null in the last row equals neither name, which makes all four nodes expected to be
            // off.
            foreach (
                var (special, epic, shown) in ((bool, bool, string?)[])
                    [(true, true, "Special"), (false, true, "Epic"), (false, false, null)]
            )
            {
                avatar.ShowBootsParticles(special, epic);
                foreach (var foot in (string[])["Left", "Right"])
                foreach (var rarity in (string[])["Special", "Epic"])
                    Assert.Equal(rarity == shown, Glitter(foot, rarity).Active);
            }
        });

    [Fact]
    public void The_wardrobe_holds_every_part_that_is_asked_for_by_its_id() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            static IEnumerable<string> Ids(IReadOnlyList<AvatarPart> parts) => parts.Select(part => part.Id);
            var nations = (string[])
                [
                    "Argentina",
                    "Australia",
                    "Belgium",
                    "Brazil",
                    "Colombia",
                    "Egypt",
                    "England",
                    "France",
                    "Germany",
                    "Iran",
                    "Mexico",
                    "Morocco",
                    "Portugal",
                    "Russia",
                    "SaudiArabia",
                    "Spain",
                    "Sweden",
                    "Switzerland",
                ];
            // These two share the tattoo list but count as costumes, so they are taken out before
            // the tattoos are counted.
            var costumes = (string[])["Tattoo_05", "Tattoo_06"];
            (string Kind, IEnumerable<string> Ids, int Least, string[] Required)[] kinds =
            [
                ("hairs", Ids(Wardrobe.Hairs), 8, ["Pelo01", "Pelo02", "Pelo03", "Pelo04"]),
                ("beards", Ids(Wardrobe.FacialHairs), 5, []),
                ("tattoos", Wardrobe.TattooIds.Except(costumes), 6, []),
                ("costumes", Wardrobe.TattooIds, 0, costumes),
                ("shirts", Ids(Wardrobe.Shirts).Where(id => !id.StartsWith("Equipacion")), 10, ["CamisetaTirantes02"]),
                ("national shirts", Ids(Wardrobe.Shirts), 0, [.. nations.Select(nation => "Equipacion" + nation)]),
                ("trousers", Ids(Wardrobe.Pants), 6, ["PantalonCorto01"]),
                ("shoes", Ids(Wardrobe.Shoes).Except(["BotasFutbol"]), 6, []),
                ("football boots", Ids(Wardrobe.Shoes), 0, ["BotasFutbol"]),
                ("hats", Ids(Wardrobe.Hats), 6, ["Cascos", "GorraYCascos", "GorraAtrasGafas", "GorroBarbaPatricio"]),
            ];
            foreach (var (kind, ids, least, required) in kinds)
            {
                Assert.True(ids.Count() >= least, $"Only {ids.Count()} {kind}.");
                Assert.Empty(required.Except(ids));
                // An id used twice would make a lookup by id ambiguous.
                Assert.Equal(ids.Count(), ids.Distinct().Count());
            }
            Assert.Contains(Wardrobe.Hats, hat => hat.Id.Contains("Mascara"));
            // A hat may stand for a pair of accessories. Both halves must be hats of the wardrobe
            // themselves, or the pair could not be put together from them.
            Assert.All(
                Wardrobe.Hats.Select(hat => hat.Combination).OfType<AccesoryCombination>(),
                pair => Assert.Empty(((string[])[pair.Accesory1, pair.Accesory2]).Except(Ids(Wardrobe.Hats)))
            );
            // Each tattoo needs two textures; the flag picks the TexturaCuerpo one when true and
            // the Cuerpo256 one when false.
            Assert.All(
                Wardrobe.TattooIds,
                id =>
                    Assert.Equal(
                        ($"Cuerpo256_{id}", $"TexturaCuerpo_{id}"),
                        (Wardrobe.GetTattooTexture(id, false)!.Name, Wardrobe.GetTattooTexture(id, true)!.Name)
                    )
            );
            Assert.Equal((8, 4), (Wardrobe.HairColorValues.Count, Wardrobe.SkinColorValues.Count));
            // Colour names count from one and the lists from zero: color1 is entry 0 and color8 is
            // entry 7. Reordering a list would change the colour of everyone who has a saved name.
            Assert.Equal(
                (Wardrobe.HairColorValues[0], Wardrobe.HairColorValues[7], Wardrobe.SkinColorValues[3]),
                (
                    Wardrobe.HairColorValues.Named("color1"),
                    Wardrobe.HairColorValues.Named("color8"),
                    Wardrobe.SkinColorValues.Named("color4")
                )
            );
            // The key of a boots texture is the item's sprite name without Item_, so the two must
            // be renamed together.
            var boots = ItemsMNG.Instance.dItems.Values.Select(item => item.SpriteName).Where(s => s.Contains("Boots"));
            // Assert.All passes on an empty list, so this makes sure that there is something to
            // check.
            Assert.NotEmpty(boots);
            Assert.All(boots, sprite => Assert.Contains(sprite.Replace("Item_", ""), ShoeDesigns.BootsTextures.Keys));
        });

    [Fact]
    public void Each_garments_id_bares_just_the_skin_that_its_cut_leaves_out() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var model = Scenes.Active.Root.Add(new AvatarModel());
            var builder = Avatar3DMNG.Instance;
            builder.Initialize(model, soccer: false);
            // The order counts: SequenceEqual below compares with the rows of the table, which
            // list their slots in this same order.
            BodySlot[] upper = [BodySlot.Torso, BodySlot.Shoulders, BodySlot.LowerArms];
            // For each cut, the skin that stays visible. A vest bares shoulders and lower arms and
            // covers the torso; an empty row means that the cut covers everything it could.
            var bares = new Dictionary<FigureMesh, BodySlot[]>
            {
                [Tailoring.Vest] = [BodySlot.Shoulders, BodySlot.LowerArms],
                [Tailoring.ShortSleeves] = [BodySlot.LowerArms],
                [Tailoring.LongSleeves] = [],
                [Tailoring.Jacket] = [],
                [Tailoring.Hoodie] = [],
                [Tailoring.Shorts] = [BodySlot.Legs],
                [Tailoring.Trousers] = [],
                [Tailoring.SlimTrousers] = [],
            };
            foreach (var shirt in Wardrobe.Shirts)
            {
                // Taking the shirt off first clears what the previous one hid, so each shirt is
                // judged by its own effect.
                builder.ChangeShirt(model, AvatarPart.None);
                builder.ChangeShirt(model, shirt.Id);
                // A new cut fails here with a clear message until it gets a row in the table.
                Assert.True(bares.ContainsKey(shirt.Shape), $"{shirt.Id} has a cut that this test does not know.");
                Assert.True(
                    bares[shirt.Shape].SequenceEqual(upper.Where(model.Shows)),
                    $"{shirt.Id} shows {string.Join(", ", upper.Where(model.Shows))}."
                );
            }
            foreach (var pants in Wardrobe.Pants)
            {
                builder.ChangePants(model, AvatarPart.None);
                builder.ChangePants(model, pants.Id);
                // Trousers are compared on the legs alone: shorts must leave them shown and the
                // other cuts must hide them.
                Assert.True(
                    bares[pants.Shape].Contains(BodySlot.Legs) == model.Shows(BodySlot.Legs),
                    $"{pants.Id} leaves the legs wrongly shown or hidden."
                );
            }
        });

    [Fact]
    public void Each_clip_raises_its_events_where_the_plays_wait_for_them()
    {
        // The slide onto the ball lasts 0.25 s (0.35 s for the player's own), so no strike may come before it ends.
        var impacts = new Dictionary<AnimState, (float Earliest, float Latest)>
        {
            // The two numbers are the earliest and latest second at which the ball may be struck.
            // Equal numbers, as for RemateCabeza at 0.5, fix the moment itself.
            [AnimState.DisparoJugadorPrincipal] = (0.35f, 0.45f),
            [AnimState.PaseJugadorPrincipal] = (0.35f, 0.45f),
            [AnimState.ShootIdle] = (0.26f, 0.4f),
            [AnimState.ShootRunning] = (0.26f, 0.4f),
            [AnimState.ControlParadoBajo] = (0.26f, 0.4f),
            [AnimState.ControlParadoPecho] = (0.26f, 0.4f),
            [AnimState.Giro180] = (0.05f, 0.3f),
            [AnimState.RemateCabeza] = (0.5f, 0.5f),
            [AnimState.RemateChilena] = (0.625f, 0.625f),
        };
        // The state with the lowest value is left out; each of the others is checked, with or
        // without a window.
        foreach (var shot in Enum.GetValues<AnimState>().Skip(1))
        {
            var motion = Outfield.Set[shot].Motion;
            var times = motion.Events.Where(e => e.Name == FigureClips.Impact).Select(e => e.Time).ToArray();
            // A clip with a window must strike exactly once and inside it; 1e-4 allows for float
            // rounding, so 0.49995 still passes for 0.5. A clip without a window must not strike
            // at all.
            if (impacts.TryGetValue(shot, out var window))
                Assert.True(
                    times.Length == 1 && times[0] >= window.Earliest - 1e-4f && times[0] <= window.Latest + 1e-4f,
                    $"{shot} strikes at {string.Join(", ", times)} s."
                );
            else
                Assert.True(times.Length == 0, $"{shot} strikes the ball at {string.Join(", ", times)} s.");
            // An event placed after the end of its clip would not be reached by playing it
            // through.
            Assert.All(motion.Events, e => Assert.InRange(e.Time, 0, motion.Length));
        }

        (TriggerParameter Save, float Lead, bool Catches)[] saves =
        [
            (Keeper.CogerCentro, 0.2f, true),
            (Keeper.CogerDerecha, 0.35f, true),
            (Keeper.CogerIzquierda, 0.35f, true),
            (Keeper.CogerSalida, 0, true),
            (Keeper.DespejeDerecha, 0.3f, false),
            (Keeper.DespejeIzquierda, 0.3f, false),
            (Keeper.DespejeCentroDer, 0.525f, false),
            (Keeper.DespejeCentroIzq, 0.525f, false),
        ];
        // Lead is the number of seconds from the start of the save until the ball arrives.
        foreach (var (save, lead, catches) in saves)
        {
            // The clip is found by the text of its trigger, so trigger and clip must keep the same
            // name.
            var events = Keeper.Set.Find($"{save}")!.Motion.Events;
            // A catch reports only that it is finished. A parry switches the reach on, then off,
            // then reports its end, and the checks below rely on that order.
            string[] expected = catches
                ? [FigureClips.OnCogerPelotaFinished]
                : [FigureClips.EnableIK, FigureClips.DisableIK, FigureClips.OnParadaFinalizada];
            Assert.Equal(expected, events.Select(e => e.Name));
            // The last event is the one that reports the end, so it has to come after the ball.
            Assert.True(events[^1].Time > lead, $"{save} is over before the ball arrives.");
            // The reach must be on when the ball comes: for DespejeDerecha it starts at 0.3 s or
            // before and stops after 0.3 s.
            if (!catches)
                Assert.True(
                    events[0].Time <= lead && events[1].Time > lead,
                    $"{save} does not reach for the ball while it arrives."
                );
        }
        // A beaten keeper reports nothing, so no play may wait for an event of this clip.
        Assert.Empty(Keeper.Set.Beaten.Motion.Events);
    }
}
