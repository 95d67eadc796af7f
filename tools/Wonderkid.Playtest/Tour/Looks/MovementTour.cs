/*
 * Films a match footballer through his animations and lays the frames out as strips, one row per
 * movement. Show hides the panels, sets up a camera and a tiled floor, and sends one figure after
 * another through the Film overloads, which end in the one that steps the game and captures. The
 * captures gather in cells until a picture is full, when SavePicture writes it out and empties the
 * list; the last call in Show writes what remains.
 */
using SkiaSharp;

namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>A strip of frames for every state of the footballer, six states to a picture.</summary>
sealed class MovementTour : TourChapter
{
    const int Frames = 10;
    const int RowsPerPicture = 6;
    const float FrameMiddle = 4.9f;
    const float FrameAboveHips = 1.5f;

    static readonly KitMaterial Kit = new(
        new(Color.Hex(0xE0303A), Color.White, Color.White, KitPattern.VerticalStripes)
    );

    readonly List<(string, SKImage)> cells = [];
    Spatial camera = null!;
    int pictures;

    protected override void Show()
    {
        foreach (var panel in Scenes.Active.Root.Children.OfType<Widget>())
            panel.Active = false;
        camera = Scenes.Active.Root.Add(
            new Spatial("Camera")
            {
                new Camera
                {
                    FieldOfView = 40,
                    Depth = 9,
                    Background = Color.Hex(0x0A5082),
                },
            }
        );
        Scenes.Active.Root.Add(new Spatial("Floor") { new MeshRenderer(new Mesh(AddTiles), new Material()) });
        ShowRunning();
        foreach (var shot in Enum.GetValues<AnimState>().Skip(1))
            Film(Outfielder(), OutfieldAnimations.Set[shot]);
        ShowKeeper();
        foreach (var state in SceneAnimations.Football.States)
            Film(Outfielder(SceneAnimations.Football), state);
        SavePicture();
    }

    static MatchModel Outfielder(AnimatorController? animations = null) =>
        Scenes.Active.Root.Add(new MatchModel("Player", animations) { Kit = { Material = Kit.Material } });

    void ShowRunning()
    {
        foreach (var (speed, direction) in ((float, float)[])[(2, 0), (5, 0), (10, 0), (6, 80), (5, 180)])
        {
            var runner = Outfielder();
            runner.Animator.Set(OutfieldAnimations.Speed, speed);
            runner.Animator.Set(OutfieldAnimations.Direction, direction);
            runner.Animator.Set(OutfieldAnimations.LookAtMotion, direction != 0);
            // No state is played here: the parameters choose the movement, and a second's run lets
            // the figure settle into it before filming.
            Game.Run(1);
            Film(runner, $"Speed {speed} to {direction}°", seconds: 0.7f);
        }
    }

    void ShowKeeper()
    {
        // A blended motion varies with the height, so it is filmed low, middle and high; any other
        // gets a single height of 0.
        foreach (var state in KeeperAnimations.Set.States)
        foreach (var height in state.Motion is BlendedMotion ? [0.1f, 0.5f, 0.9f] : (float[])[0])
        {
            // States with Izq in the name are filmed at no height but the middle one.
            if (state.Name.Contains("Izq") && height != 0.5f)
                continue;
            var keeper = Scenes.Active.Root.Add(
                new KeeperModel(
                    "Keeper",
                    new(Kit.Colors with { Shirt = Color.Hex(0xFFD21F), Pattern = KitPattern.Plain })
                )
            );
            var moves = state == KeeperAnimations.Set.SideStep || state == KeeperAnimations.Set.Rush;
            keeper.Animator.Set(KeeperAnimations.Altura, height);
            keeper.Animator.Set(KeeperAnimations.Speed, moves ? 1 : 0);
            keeper.Animator.Set(KeeperAnimations.DirectionX, 5);
            keeper.Animator.Set(KeeperAnimations.SalidaPortero, state == KeeperAnimations.Set.Rush);
            Film(keeper, state, state.Motion is BlendedMotion ? $"{state.Name} at {height}" : state.Name, bearing: 195);
        }
    }

    void Film(MatchModel figure, AnimatorState state, float bearing = 235) => Film(figure, state, state.Name, bearing);

    void Film(MatchModel figure, AnimatorState state, string name, float bearing)
    {
        figure.Animator.Play(state);
        // Caps a long state at four seconds, so that its ten frames still lie close enough
        // together to follow.
        Film(figure, name, MathF.Min(state.Length, 4), bearing);
    }

    void Film(MatchModel figure, string name, float seconds, float bearing = 255)
    {
        var view = Rotations.Euler(10, bearing, 0);
        for (var i = 0; i < Frames; i++)
        {
            // Dividing by eleven, not ten, keeps the last frame short of the end: two seconds at
            // 60 frames a second give steps of 10, the fraction dropped, and the tenth picture
            // comes after 100 of the 120 frames.
            Game.Step((int)(seconds * Time.FramesPerSecond / (Frames + 1)));
            // One who lies on the ground is looked at lower down, so that he stays in the frame.
            var hips = figure[Bone.Hips].Position;
            // Hips at height 4 give the fixed 4.9, and hips at 1 give 2.5; the change comes below
            // 3.4.
            var middle = hips with { Y = MathF.Min(FrameMiddle, hips.Y + FrameAboveHips) };
            camera.SetLocal(middle - Vector3.Transform(Vector3.UnitZ * 23, view), view);
            using var shot = Game.Capture();
            // Keeps the middle two thirds of the height: of 1920 rows, 1280 starting at row 320.
            var frame = SKRectI.Create(0, shot.Height / 6, shot.Width, shot.Height * 2 / 3);
            cells.Add((i == 0 ? name : $"{figure.Animator.StateTime:F2} s", shot.Subset(frame)));
        }
        figure.Destroy();
        // Sixty cells fill a picture. Testing for equality is enough because each strip adds
        // exactly ten.
        if (cells.Count == Frames * RowsPerPicture)
            SavePicture();
    }

    void SavePicture()
    {
        // The last strip may have just filled a picture, which leaves nothing for the final call
        // in Show.
        if (cells.Count == 0)
            return;
        Sheet($"Movement{++pictures:00}", cells, Frames, scale: 0.33f);
        cells.Clear();
    }

    // The squares show whether a planted foot stays where it is.
    static void AddTiles(MeshBuilder mesh)
    {
        const int Reach = 30;
        for (var x = -Reach; x < Reach; x++)
        for (var z = -Reach; z < Reach; z++)
        {
            // Testing for zero works for negative sums too, where the remainder is 0 or -1.
            mesh.Color = Color.Hex((x + z) % 2 == 0 ? 0x359428u : 0x49B033u);
            mesh.Card(new Vector3(x, 0, z) * 4, Vector3.UnitX * 2, Vector3.UnitZ * 2);
        }
    }
}
