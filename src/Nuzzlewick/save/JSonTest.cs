using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// Serves the settings popup's cloud requests: builds the snapshot for a cloud save, applies the one a cloud load
// brings back, and keeps a local JSON copy of the last applied snapshot.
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
            WriteLocalCopy();
        }

        if (cloudSaveChk)
        {
            cloudSaveChk = false;
            var snapshot = new JsonData(true);
            PlayCloudDataManager.Instance.SaveToCloud(ObjectToJson(snapshot));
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
        saveChk = true;
        SettingMgr.cloudLoadSuccesChk = true;
        GMDBMgr.saveData = true;
    }

    public string ObjectToJson(object obj) => JsonFiles.ToJson(obj);

    public T? JsonToOject<T>(string json) => JsonFiles.FromJson<T>(json);

    public void CreatJsonFile(string path, string fileName, string json) => JsonFiles.Write(path, fileName, json);

    public T? LoadJsonFile<T>(string path, string fileName) => JsonToOject<T>(JsonFiles.Read(path, fileName));

    // Bound to a control of the scene: ends the application.
    public void TitleSceneTrance() => World.RequestQuit();

    private void WriteLocalCopy()
    {
        if (JsonFiles.DataFolder.Length == 0)
        {
            Log.Warn("no data folder is set; the local snapshot copy is not written");
            return;
        }

        try
        {
            CreatJsonFile(JsonFiles.DataFolder, LocalCopyName, ObjectToJson(new JsonData(true)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the local snapshot copy could not be written: {e.Message}");
        }
    }
}
