/*
 * Maps a player's touch to the source that will sound it.
 */
namespace Tessivane.Engine.Audio.Synthesis.Sources;

internal delegate ISource Instrument(Touch touch);
