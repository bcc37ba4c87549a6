/*
 * Carries the snapshot text between the game and a named saved game of the platform service. A
 * save runs from SaveToCloud through OnFileOpenToSave to OnGameSave. A load is a routine resumed
 * by Update, while OnFileOpenToLoad, OnGameLoad and ProcessCloudData fill in its result.
 * isProcessing goes up when a request starts and is lowered by the callback that ends it, which is
 * what the load routine waits for. Both directions share loadedData, which holds the text to send
 * or the text received.
 */
using System.Collections;
using System.Text;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// The client of the platform's game service: sign-in and sign-out, and writing and reading the saved game that
// holds the cloud snapshot. Results reach the settings popup through the flags of SettingMgr.
public sealed class PlayCloudDataManager : Component
{
    public static bool logInChk;
    private static PlayCloudDataManager? instance;

    private const string m_saveFileName = "game_save_data";

    private GameService? _service;
    private IEnumerator? _routine;
    /// <summary>
    /// Tells a load that brought text from one that failed or found nothing. loadedData cannot show
    /// this, because it may still hold the text of an earlier save or load.
    /// </summary>
    private bool _loadDelivered;

    public static PlayCloudDataManager Instance
    {
        get
        {
            // The static reference can outlive its world object, so a destroyed one is replaced:
            // by a component already in the world if there is one, otherwise by a new one on an
            // object of its own.
            if (instance is null || instance.GameObject.IsDestroyed)
            {
                var found = World.Current.FindComponents<PlayCloudDataManager>();
                instance = found.Count > 0 ? found[0] : World.Current.Create("PlayGameCloudData").AddComponent<PlayCloudDataManager>();
            }

            return instance;
        }
    }

    public bool isProcessing { get; private set; }

    public string loadedData { get; private set; } = "";

    // The played time a save commits with, taken with its text; the played time of the version a load read.
    public TimeSpan savePlayedTime { get; private set; }

    public TimeSpan? loadedPlayedTime { get; private set; }

    /// <summary>
    /// Without a service this compares null with true, which is false, so code behind this test can
    /// use _service without a null check of its own.
    /// </summary>
    private bool isAuthenticated => _service?.IsSignedIn == true;

    protected override void OnEnable()
    {
        if (_service is null)
        {
            InitiatePlayGames();
        }
    }

    // The load routine is resumed once per frame until it ends.
    protected override void Update()
    {
        if (_routine is not null && !_routine.MoveNext())
        {
            _routine = null;
        }
    }

    public void InitiatePlayGames()
    {
        _service = GameService.Current;
        if (_service is null)
        {
            Log.Error("the game service is not set up; cloud save and load are unavailable");
        }
    }

    public void Login()
    {
        if (_service is null)
        {
            logInChk = false;
            Log.Warn("Fail Login");
            SettingMgr.LogInStatusChk = true;
            return;
        }

        _service.SignIn(status =>
        {
            logInChk = status == GameServiceStatus.Success;
            if (!logInChk)
            {
                Log.Warn("Fail Login");
            }

            // Raised on failure as well as success; logInChk, set just before, tells which it was.
            SettingMgr.LogInStatusChk = true;
        });
    }

    public void LogOut()
    {
        _service?.SignOut();
        logInChk = false;
        SettingMgr.LogInStatusChk = true;
    }

    public void SaveToCloud(string text)
    {
        if (!isAuthenticated)
        {
            Login();
            return;
        }

        // Text and played time are kept on the component because the commit happens later, in
        // OnFileOpenToSave, once the service has answered the open request.
        loadedData = text;
        savePlayedTime = TimeSpan.FromSeconds(GM.playTimeSecond);
        isProcessing = true;
        _service!.OpenSavedGame(m_saveFileName, OnFileOpenToSave);
    }

    public void LoadFromCloud(Action<string> callback)
    {
        if (isAuthenticated && !isProcessing)
        {
            _routine = LoadFromCloudRoutin(callback);
            // The first step runs at once, so the request goes out and isProcessing goes up within
            // this call, not a frame later.
            _routine.MoveNext();
        }
        else
        {
            Login();
        }
    }

    public IEnumerator LoadFromCloudRoutin(Action<string> callback)
    {
        isProcessing = true;
        _loadDelivered = false;
        // Cleared so that a played time from an earlier load cannot be paired with the text of
        // this one.
        loadedPlayedTime = null;
        Log.Info("Loading game progress from the cloud.");
        _service!.OpenSavedGame(m_saveFileName, OnFileOpenToLoad);
        while (isProcessing)
        {
            yield return null;
        }

        if (_loadDelivered)
        {
            callback(loadedData);
        }
    }

    public void OnFileOpenToSave(GameServiceStatus status, GameServiceSavedGame? game)
    {
        if (status == GameServiceStatus.Success && game is not null)
        {
            // The played time decides which copy survives when two machines saved the same slot.
            _service!.CommitUpdate(game, new GameServiceUpdate(PlayedTime: savePlayedTime), StringToBytes(loadedData), OnGameSave);
            return;
        }

        SettingMgr.cloudSaveFailChk = true;
        Log.Warn("Error opening Saved Game " + status);
        isProcessing = false;
    }

    public void OnGameSave(GameServiceStatus status, GameServiceSavedGame? game)
    {
        if (status == GameServiceStatus.Success)
        {
            SettingMgr.cloudSaveSuccesChk = true;
        }
        else
        {
            SettingMgr.cloudSaveFailChk = true;
            Log.Warn("Error Saving " + status);
        }

        isProcessing = false;
    }

    public void OnFileOpenToLoad(GameServiceStatus status, GameServiceSavedGame? game)
    {
        if (status == GameServiceStatus.Success && game is not null)
        {
            // The read callback receives only a status and bytes, so the played time is taken from
            // the opened game here. isProcessing stays up until OnGameLoad.
            loadedPlayedTime = game.PlayedTime;
            _service!.ReadSavedGame(game, OnGameLoad);
            return;
        }

        SettingMgr.cloudLoadFailChk = true;
        Log.Warn("Error opening Saved Game " + status);
        isProcessing = false;
    }

    public void OnGameLoad(GameServiceStatus status, byte[]? bytes)
    {
        if (status == GameServiceStatus.Success)
        {
            ProcessCloudData(bytes);
        }
        else
        {
            SettingMgr.cloudLoadFailChk = true;
            Log.Warn("Error Loading " + status);
        }

        // Lowered last, after ProcessCloudData has stored the text and set _loadDelivered, because
        // the routine reads both once its wait ends.
        isProcessing = false;
    }

    /// <summary>
    /// Null or empty content counts as a failed load: _loadDelivered stays false, so the routine
    /// ends without calling back.
    /// </summary>
    public void ProcessCloudData(byte[]? bytes)
    {
        if (bytes is { Length: > 0 })
        {
            loadedData = BytesToString(bytes);
            _loadDelivered = true;
            return;
        }

        Log.Warn("No Data saved to the cloud");
        SettingMgr.cloudLoadFailChk = true;
    }

    public static byte[] StringToBytes(string text) => new UTF8Encoding(false).GetBytes(text);

    // A byte-order mark written by another tool is not part of the text.
    public static string BytesToString(byte[] bytes) => new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
}
