namespace ManureManor.Game.Foundation.Save;

/// <summary>One named value of a save file.</summary>
public sealed class DataObject
{
    public DataObject(string key, object? value) { Key = key; Value = value; }

    public string Key { get; }
    /// <summary>A bool, number, string, enum, record, list or null; records and lists are written as they are at save time.</summary>
    public object? Value { get; set; }
}
