using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// Serves the settings popup's cloud requests: builds the snapshot for a cloud save, applies the one a cloud load
// brings back, and keeps a local JSON copy of the last snapshot made or applied.
public sealed class JSonTest : Component
{
    public static bool cloudSaveChk;
    public static bool cloudLoadChk;
    public static bool saveChk;

    private const string LocalCopyName = "JTestClass";

    protected override void Update()
    {
        if (saveChk)
        {
            saveChk = false;
            WriteLocalCopy(ObjectToJson(new JsonData(true)));
        }

        if (cloudSaveChk)
        {
            cloudSaveChk = false;
            var text = ObjectToJson(new JsonData(true));
            PlayCloudDataManager.Instance.SaveToCloud(text);
            WriteLocalCopy(text);
        }

        if (cloudLoadChk)
        {
            cloudLoadChk = false;
            PlayCloudDataManager.Instance.LoadFromCloud(CloudLoad);
        }
    }

    // Applies a snapshot only when the whole of it fits; anything else changes nothing and shows the load failure.
    public void CloudLoad(string json)
    {
        var data = JsonSnapshot.Check(json, out var why);
        if (data is null)
        {
            Log.Error("cloud snapshot not applied: " + why);
            SettingMgr.cloudLoadFailChk = true;
            return;
        }

        JsonSnapshot.Apply(data);
        Frontend.FirstGuide.FinishIfPlayed();
        if (PlayCloudDataManager.Instance.loadedPlayedTime is { } played)
        {
            GM.playTimeSecond = (int)Math.Clamp(played.TotalSeconds, 0, int.MaxValue);
        }

        // The counters and the records of the snapshot reach the store file together: a crash can leave the old
        // save or the loaded one, never the cloud's records beside this machine's coins.
        GMDBMgr.SaveAll();
        saveChk = true;
        SettingMgr.cloudLoadSuccesChk = true;
    }

    public string ObjectToJson(object obj) => JsonFiles.ToJson(obj);

    public T? JsonToOject<T>(string json) => JsonFiles.FromJson<T>(json);

    public void CreatJsonFile(string path, string fileName, string json) => JsonFiles.Write(path, fileName, json);

    public T? LoadJsonFile<T>(string path, string fileName) => JsonToOject<T>(JsonFiles.Read(path, fileName));

    // Bound to a control of the scene: ends the application.
    public void TitleSceneTrance() => World.RequestQuit();

    // The last snapshot made for the cloud or loaded from it, for a player who wants to look at it.
    private void WriteLocalCopy(string json)
    {
        if (JsonFiles.DataFolder.Length == 0)
        {
            Log.Warn("no data folder is set; the local snapshot copy is not written");
            return;
        }

        try
        {
            CreatJsonFile(JsonFiles.DataFolder, LocalCopyName, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the local snapshot copy could not be written: {e.Message}");
        }
    }
}
