/*
 * Compares a round card with the plain card built from the same centre and half sides, using mesh
 * data alone and no running engine. The round one must lie within the card, share its texture
 * mapping and normal, face the same way, and cover the whole circle with little to spare.
 */
namespace Wonderkid.Engine.Tests.Rendering;

public class SolidsTests
{
    [Fact]
    public void A_round_card_holds_the_circle_within_the_card_maps_it_alike_and_faces_the_same_way()
    {
        // The half sides are 4 and 2 long, so dividing by their squares, 16 and 4, puts the card's
        // edges at -1 and 1.
        var (center, right, up) = (new Vector3(1, 2, 3), new Vector3(4, 0, 0), new Vector3(0, 2, 0));
        var card = new Mesh(mesh => mesh.Card(center, right, up)).Data;
        var round = new Mesh(mesh => mesh.RoundCard(center, right, up)).Data;

        // In the card's own measure, where its sides are at -1 and 1.
        Vector2 OnCard(Vector3 at) => new(Vector3.Dot(at - center, right) / 16, Vector3.Dot(at - center, up) / 4);
        foreach (var corner in round.Vertices)
        {
            var at = OnCard(corner.Position);
            Assert.True(Math.Abs(at.X) <= 1.0001f && Math.Abs(at.Y) <= 1.0001f, $"{at} is off the card.");
            // The texture's V runs downwards: the top left corner at (-1, 1) maps to (0, 0).
            Assert.Equal(
                new Vector2((1 + at.X) / 2, (1 - at.Y) / 2),
                corner.Uv,
                (a, b) => Vector2.Distance(a, b) < 1e-4f
            );
            Assert.Equal(card.Vertices[0].Normal, corner.Normal);
        }
        var facing = Facing(card, 0);
        var area = 0f;
        for (var triangle = 0; triangle < round.TriangleCount; triangle++)
        {
            Assert.True(Vector3.Dot(Facing(round, triangle), facing) > 0, $"Triangle {triangle} faces away.");
            // Each outer side passes the circle by, at a distance of at least its radius.
            var (from, to) = (OnCard(Corner(round, triangle, 1)), OnCard(Corner(round, triangle, 2)));
            var side = Vector2.Normalize(to - from);
            // With a side of length 1, this cross product is the distance of its line from the
            // centre.
            Assert.True(Math.Abs(from.X * side.Y - from.Y * side.X) >= 0.9999f, $"Side {triangle} cuts the circle.");
            area += Facing(round, triangle).Length() / 2;
        }
        // A circle fills pi / 4, about 0.785, of its square, and a polygon drawn around it
        // slightly more.
        Assert.InRange(area / (4 * right.Length() * up.Length()), 0.79f, 0.81f);
    }

    static Vector3 Corner(MeshData mesh, int triangle, int corner) =>
        mesh.Vertices[mesh.Indices[3 * triangle + corner]].Position;

    /// <summary>
    /// The direction follows the winding of the corners, and the length is twice the triangle's
    /// area.
    /// </summary>
    static Vector3 Facing(MeshData mesh, int triangle) =>
        Vector3.Cross(
            Corner(mesh, triangle, 1) - Corner(mesh, triangle, 0),
            Corner(mesh, triangle, 2) - Corner(mesh, triangle, 0)
        );
}
