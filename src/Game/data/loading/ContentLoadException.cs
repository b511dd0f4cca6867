namespace ManureManor.Game.Data.Loading;

/// <summary>A tuning file that cannot be used; the message names the file, the field and the value.</summary>
public sealed class ContentLoadException(string message, Exception? inner = null) : Exception(message, inner);
