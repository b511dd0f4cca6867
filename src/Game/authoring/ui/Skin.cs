namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The looks of a button: orange for actions, green for buy and claim, grey, blue, red for what cannot be undone,
/// and the round icon button.
/// </summary>
public enum Skin { Orange, Green, Grey, Blue, Red, Round }
