/*
 * Stands in for the player's profile, preferences and analytics in one object, so that a test can
 * read in Calls, in order, what a level did to them. Setup hands the same instance to a level in
 * the three roles. Reads and the two preference setters leave no entry in Calls; what was set is
 * seen in Preferences.
 */
using Tessivane.Models;

namespace Tessivane.Board.Tests.Support;

/// <summary>A profile, preferences store and analytics that write down what is done to them.</summary>
internal sealed class FakePlayer : ILevelPlayer, ILevelPreferences, ILevelAnalytics
{
    public List<string> Calls { get; } = [];
    public Dictionary<string, string> Preferences { get; } = [];
    public int CurrentLevelId => 4;
    public int Coins => 900;

    public LevelSetup Setup(int seed = 1) => new(new Random(seed)) { Player = this, Preferences = this, Analytics = this };

    public void TakeBooster(SpecialPiece booster) => Calls.Add($"take {booster}");
    public bool TryAdvanceTreasureHunter() => true;
    public void SaveWallet() => Calls.Add("save");
    /// <summary>
    /// Numbers are kept as text in the same dictionary as strings; a missing key reads as 0, while
    /// GetString gives null.
    /// </summary>
    public int GetInt(string key) => int.Parse(Preferences.GetValueOrDefault(key, "0"));
    public void SetInt(string key, int value) => Preferences[key] = $"{value}";
    public string? GetString(string key) => Preferences.GetValueOrDefault(key);
    public void SetString(string key, string value) => Preferences[key] = value;
    public void Save() => Calls.Add("save preferences");
    public void SendProgressionStart(string progression, int score) => Calls.Add($"start {progression} {score}");
    public void SendResourceSink(string currency, float amount, string itemType, string itemId) =>
        Calls.Add($"sink {amount} {itemType} {itemId}");
    public void SendDesign(string name, string parameter, float value) => Calls.Add($"{name} {parameter} {value}");
}
