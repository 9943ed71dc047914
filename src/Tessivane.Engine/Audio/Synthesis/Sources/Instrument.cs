namespace Tessivane.Engine;

internal delegate ISource Instrument(Touch touch);
