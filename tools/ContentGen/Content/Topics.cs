namespace Golazo.ContentGen.Content;

/// <summary>The topics a question may carry, with the names the game shows for them.</summary>
public static class Topics
{
    public static readonly IReadOnlyList<(string Id, string Es, string En)> All =
    [
        ("world-cup", "Mundiales", "World Cups"),
        ("euro", "Eurocopas", "Euros"),
        ("copa-america", "Copa América", "Copa América"),
        ("champions", "Copa de Europa", "European Cup"),
        ("club", "Clubes", "Clubs"),
        ("leagues", "Grandes ligas", "Big leagues"),
        ("managers", "Entrenadores y fichajes", "Managers and transfers"),
        ("player", "Jugadores", "Players"),
        ("record", "Récords", "Records"),
        ("rules", "Reglamento", "Laws of the Game"),
        ("stadium", "Estadios", "Stadiums"),
        ("history", "Historia", "History"),
        ("africa-asia", "África y Asia", "Africa and Asia"),
        ("concacaf-oceania", "Concacaf y Oceanía", "CONCACAF and Oceania"),
        ("global", "Mundial de Clubes y Juegos Olímpicos", "Club World Cup and Olympics"),
        ("women", "Fútbol femenino", "Women's soccer"),
    ];

    public static bool Known(string id) => All.Any(t => t.Id == id);
}
