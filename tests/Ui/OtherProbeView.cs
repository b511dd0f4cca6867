namespace ManureManor.Tests.Ui;

/// <summary>A second kind of probe view, so two can be open at once.</summary>
public sealed class OtherProbeView : ProbeView;
