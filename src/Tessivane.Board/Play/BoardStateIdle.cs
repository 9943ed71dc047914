/*
 * Keeps both empty hooks, so entering or leaving it changes nothing.
 */
namespace Tessivane.Models;

public sealed class BoardStateIdle : BoardState;
