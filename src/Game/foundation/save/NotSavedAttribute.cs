namespace ManureManor.Game.Foundation.Save;

/// <summary>Keeps a public field (or, as [field: NotSaved], an auto-property) of a saved record out of the save file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
