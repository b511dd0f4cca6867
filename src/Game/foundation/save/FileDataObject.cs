namespace ManureManor.Game.Foundation.Save;

/// <summary>The values of one save file, in the order their keys were first handed over.</summary>
public sealed class FileDataObject
{
    public FileDataObject(string fileName, DataObject first)
    {
        FileName = fileName;
        DataObjects = new List<DataObject> { first };
    }

    public string FileName { get; }
    public List<DataObject> DataObjects { get; }

    public DataObject? Find(string key)
    {
        for (int i = 0; i < DataObjects.Count; i++)
            if (string.Equals(DataObjects[i].Key, key, StringComparison.Ordinal)) return DataObjects[i];
        return null;
    }
}
