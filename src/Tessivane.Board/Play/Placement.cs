/*
 * Pairs a position with its piece, for cues that show pieces placed, shuffled or exploding.
 */
namespace Tessivane.Models;

public readonly record struct Placement(Position Cell, Piece Piece);
