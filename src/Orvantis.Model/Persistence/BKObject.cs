namespace Orvantis.Model.Persistence;

/// <summary>A stored record with a name and an id.</summary>
public class BKObject
{
    public string? name;
    public string id = Guid.NewGuid().ToString();

    public override string? ToString() => name;
}

/// <summary>A record that keeps itself in a file of its own in the save folder.</summary>
public class BKSavableObject : BKObject
{
    public BKDateTime lastSaved = BKDateTime.MinValue;

    public void Save(string fileName, string? key = null)
    {
        lastSaved.Set(Clock.UtcNow);
        Archiver.SyncSaveFile(Archiver.ArchivePath() + fileName, RecordJson.ToIndentedJson<object>(this), key);
    }
}
