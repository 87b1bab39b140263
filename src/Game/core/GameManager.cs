namespace Golazo.Game;

/// <summary>The one game controller: progress, questions, windows, screen flags and sound sources.</summary>
public partial class GameManager : Component
{
    public enum pantalla
    {
        MAIN = 0,
        SALIR = 1,
        MORE_GAMES = 2,
        SHOP = 3,
        SETTINGS = 4,
        PARTIDA = 5,
        WIN = 6,
        SETTING_IN_GAME = 7,
        LOSE = 8,
        SHOP_IN_GAME = 9,
        WIN_FINAL = 10,
        RATE = 11,
        DISCLAIMER = 12,
        DISCLAIMER_FIRST_TIME = 13,
        RESETEAR_VALORES = 14,
        UPDATE = 15,
        WHEEL_SPINER = 16,
    }

    public enum categoria
    {
        SOCCER = 0,
        NBA = 1,
        NFL = 2,
        MLB = 3,
    }

    /// <summary>The cross-promotion document root.</summary>
    public class Item
    {
        public List<CrossPromoItem.Item> crossItems = [];
    }

    public QuestionList questionsList = [];
    public List<string> order = [];
    public Item item = new();

    /// <summary>Changes to gold, lives, bombs and magnifiers, each stored under its key as it changes.</summary>
    public PlayerStock Stock => new(this);

    public int health = 3;
    public int gold;
    public int bombs;
    public int lupa;
    /// <summary>Category choices so far in this run: a question started again in a new play is reported again.</summary>
    internal int plays;

    public int recompensa = PlayerStock.DefaultWinReward;
    public int comprarUnoPrecio = 80;
    public int quitarTodos = 150;
    public int frecuenciaRegalo = 10;
    public int preguntaActual;
    public int preguntaSoccer;
    public int preguntaNBA;
    public int preguntaNFL;
    public int preguntaMLB;
    public categoria cate = categoria.SOCCER;

    /// <summary>The category the player chose last; the leagues without questions lead to a "coming soon" final window.</summary>
    public categoria requestedCategory = categoria.SOCCER;
    public int Lenguage;
    public bool yaValorado;
    public int valorarIndex;
    public bool DelayRate;

    public bool canStart;
    public bool canEnd;
    public bool next;
    public bool getHealthTest;
    public bool isSound = true;
    public bool isMusic = true;

    /// <summary>The key of the level progress: "preguntaSoccer" for the main bank, one of its own for every other pack.</summary>
    public string levelKey = "preguntaSoccer";

    // Question bank settings (scene values).
    public string nombreArchivoTxt = "preguntas";
    public bool maxPreguntas;
    public int numerosDePreguntas;
    public SceneObject? preguntas;

    // Question display settings (scene values).
    public bool esPreguntaSonido;
    public bool quitarPreguntaEscrita;
    public bool desordenaLasRespuestas;
    public bool quitarIconosRespuestas;
    public bool quitarTextosRespuestas;
    public SceneObject? padreObjetoSonido;
    public SceneObject? padreObjetoImagenPregunta;
    public SceneObject? objetoPregunta;
    public SceneObject? buttonsRespuestasPadre;
    public SceneObject[] iconosrespuestas = [];
    public SceneObject[] textosRespuestas = [];

    // Windows (each carries an AnimationSender).
    public SceneObject? mainMenu;
    public SceneObject? exitWindow;
    public SceneObject? moreGames;
    public SceneObject? shop;
    public SceneObject? settings;
    public SceneObject? soccerWindow;
    public SceneObject? winWindow;
    public SceneObject? settingsInGame;
    public SceneObject? loseWindow;
    public SceneObject? shopInGame;
    public SceneObject? winFinalWindow;
    public SceneObject? disclaimer;
    public SceneObject? disclaimerFirstTime;
    public SceneObject? resetearValores;
    public SceneObject? update;
    public SceneObject? wheel;

    // Screen state.
    public pantalla pant = pantalla.MAIN;
    public int estadoPantallaMain;
    public int estadoPantallaSalir;
    public int estadoPantallaMoreGames;
    public int estadoPantallaShop;
    public int estadoPantallaSettings;
    public int estadoPantallaPartida;
    public int estadoPantallaWin;
    public int estadoPantallaSettingsInGame;
    public int estadoPantallaLose;
    public int estadoPantallaShopGame;
    public int estadoPantallaWinFinal;
    public int estadoPantallaDisclaimer;
    public int estadoPantallaDisclaimerFirst;
    public int estadoPantallaResetear;
    public int estadoPantallaUpdate;
    public int estadoPantallaWheel;

    // Audio.
    internal AudioSource? musicSource;
    internal AudioSource? soundSource;
    public AudioSource? questionSoundSource;

    // Background.
    internal Image? fondo;
    internal Picture? mainMenuSprite;
    internal Picture? soccerSprite;
}
