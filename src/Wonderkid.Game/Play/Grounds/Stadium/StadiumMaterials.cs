namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>Dresses the stadium for a fixture.</summary>
public static class StadiumMaterials
{
    public static void SetColorHomeTeamToCrowdAndFlags(Color colorA, Color colorB) => NotBuilt.Yet();

    public static void SetupFlags(Node banderas, Node banderasAnim, Color spare) => NotBuilt.Yet();

    public static void SetupGrass(int equipolocalID) => NotBuilt.Yet();
}
