namespace Tessivane.Engine.Ui;

/// <summary>Children from right to left.</summary>
public class Row(float gap = 0, Align across = Align.Center, Align along = Align.Center) : Stack(0, gap, across, along);
