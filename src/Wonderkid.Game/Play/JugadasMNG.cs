namespace Wonderkid.Game.Play;

/// <summary>Builds and removes the 3D plays ("jugadas").</summary>
public sealed class JugadasMNG : Singleton<JugadasMNG>
{
    public void GenerarJugada(int level, MiniGameType type, int teamId, int rivalId, bool isRetry) => NotBuilt.Yet();

    public void DestruirJugadores() => NotBuilt.Yet();
}
