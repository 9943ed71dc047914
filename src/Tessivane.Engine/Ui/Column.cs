namespace Tessivane.Engine.Ui;

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0, Align across = Align.Center, Align along = Align.Center) : Stack(1, gap, across, along);
