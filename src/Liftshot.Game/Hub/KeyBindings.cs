using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Hub;

/// <summary>
/// The player's key for each action: shooting on the floor, jumping and pounding in the shaft,
/// and going back everywhere. A chosen key stands in for the action's own (Space, Space, Down,
/// Esc) where the action is played, and the action's own key then does nothing there, so each
/// action has one key. Each choice is kept under a key of its own in the preferences (a missing
/// or unknown one is the default). The keys are turned round as the frame is read, before it is
/// recorded, so a run plays the same for anyone.
/// </summary>
public sealed class KeyBindings : Behaviour, IKeyRemap
{
    public enum Action
    {
        Shoot,
        Jump,
        Pound,
        Back,
    }

    public const int ActionCount = 4;

    private static readonly string[] StoreKeys = ["keyShoot", "keyJump", "keyPound", "keyBack"];
    private static readonly Key[] Defaults = [Key.Space, Key.Space, Key.Down, Key.Escape];

    private readonly Key[] chosen = [.. Defaults];
    private PreferencesStore? store;

    /// <summary>While the settings wait for a key to choose: the next key pressed is taken here, and no one else sees it.</summary>
    public bool Capturing { get; private set; }

    /// <summary>The key taken while capturing; <see cref="Key.None"/> until one is pressed.</summary>
    public Key Captured { get; private set; }

    private PreferencesStore Store => store ??= Runtime.Services.Get<PreferencesStore>();

    public Key this[Action action] => chosen[(int)action];

    public static Key DefaultOf(Action action) => Defaults[(int)action];

    protected override void Awake()
    {
        Load();
        Runtime.Input.Remap = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Runtime.Input.Remap, this))
        {
            Runtime.Input.Remap = null;
        }
    }

    public void Load()
    {
        for (var i = 0; i < ActionCount; i++)
        {
            var key = KeyNames.Parse(Store.GetString(StoreKeys[i], string.Empty));
            chosen[i] = key != Key.None && Allowed((Action)i, key) ? key : Defaults[i];
        }
    }

    /// <summary>
    /// Chooses a key for an action; null when taken, otherwise why not (the key another action
    /// played in the same place already has, or one the game keeps for itself).
    /// </summary>
    public string? Choose(Action action, Key key)
    {
        if (!Allowed(action, key))
        {
            return KeyNames.Of(key) + " is kept for the menus";
        }
        for (var i = 0; i < ActionCount; i++)
        {
            if (i != (int)action && chosen[i] == key && SharePlace(action, (Action)i))
            {
                return KeyNames.Of(key) + " is " + (Action)i + "'s key already";
            }
        }
        chosen[(int)action] = key;
        Store.SetString(StoreKeys[(int)action], KeyNames.Of(key));
        Store.Save();
        return null;
    }

    public void ResetAll()
    {
        for (var i = 0; i < ActionCount; i++)
        {
            chosen[i] = Defaults[i];
            Store.SetString(StoreKeys[i], KeyNames.Of(Defaults[i]));
        }
        Store.Save();
    }

    public void BeginCapture()
    {
        Capturing = true;
        Captured = Key.None;
    }

    public void EndCapture() => Capturing = false;

    public void Apply(InputFrame frame)
    {
        if (Capturing)
        {
            if (Captured == Key.None && frame.KeysPressed.Count > 0)
            {
                Captured = frame.KeysPressed[0];
            }
            frame.KeysPressed.Clear();
            return;
        }
        var scene = Runtime.Scenes.Current;
        var playing = !Runtime.Time.Paused;
        for (var i = 0; i < ActionCount; i++)
        {
            var action = (Action)i;
            if (chosen[i] != Defaults[i] && (action == Action.Back || (playing && PlayedIn(action, scene))))
            {
                Swap(frame.KeysPressed, chosen[i], Defaults[i]);
                Swap(frame.KeysHeld, chosen[i], Defaults[i]);
            }
        }
    }

    /// <summary>The chosen key becomes the action's own; the action's own, pressed by itself, becomes no key the game reads.</summary>
    private static void Swap(List<Key> keys, Key chosenKey, Key own)
    {
        var chose = keys.IndexOf(chosenKey);
        var was = keys.IndexOf(own);
        if (was >= 0)
        {
            keys[was] = Key.Other;
        }
        if (chose >= 0)
        {
            keys[chose] = own;
        }
    }

    private static bool PlayedIn(Action action, string? scene) => action switch
    {
        Action.Shoot => scene == SceneNames.Floor,
        Action.Jump or Action.Pound => scene == SceneNames.Jumper,
        _ => true,
    };

    /// <summary>Back goes everywhere; shooting and the jumper's moves are never played in one place.</summary>
    private static bool SharePlace(Action a, Action b) =>
        a == Action.Back || b == Action.Back || (a != Action.Shoot && b != Action.Shoot);

    /// <summary>The menus keep Enter, Tab and F11 for themselves, Esc is only Back's, and Back takes neither Space nor an arrow.</summary>
    private static bool Allowed(Action action, Key key) => key switch
    {
        Key.None or Key.Other or Key.F11 or Key.Tab or Key.Enter => false,
        Key.Escape => action == Action.Back,
        Key.Space or Key.Up or Key.Down or Key.Left or Key.Right => action != Action.Back,
        _ => true,
    };
}
