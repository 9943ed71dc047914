/*
 * Shows the game's version and the player's name, and copies them with details of the device. The
 * popup is built once in the constructor with an empty name, which OnEnable fills in each time the
 * box is shown.
 */
using System.Runtime.InteropServices;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Boot;

namespace Tessivane.Game.Server.Settings;

/// <summary>The version and the account's name, and a summary of both to copy for support.</summary>
public sealed class InfoBox : ModalBox
{
    private readonly Label _usernameText = Value("");

    public InfoBox() => Hold(new Popup("دربارهٔ بازی")
    {
        new Logo(480),
        new Column(gap: 8) { Line("نسخه", Value(AppInfo.Version)), Line("نام کاربری", _usernameText) }.InWell().FullWidth(),
        new TextButton("کپی اطلاعات", Hue.Teal, icon: "icons/copy").OnClick(Copy),
    });

    /// <summary>
    /// Read afresh on each use, and empty while no user is known, so showing and copying both work
    /// before sign-in.
    /// </summary>
    private static string Username => Online.User?.Username ?? "";

    protected override void OnEnable() => _usernameText.Text = Username;

    /// <summary>
    /// Versions and usernames are set left to right, so the surrounding Persian layout does not
    /// reorder their parts.
    /// </summary>
    private static Label Value(string text) => new(text, Styles.Body) { Literal = true, LeftToRight = true };

    private static Row Line(string name, Label value) =>
        new Row { new Label(name, Styles.Small.Sized(36).Aligned(TextAlign.Right)).Growing(), value }.FullWidth(16);

    private static void Copy()
    {
        // The android-version and phone-model entries carry the .NET runtime's OS description and
        // runtime identifier.
        Host.Current.Platform.Clipboard = $"username: {Username} \nclient-version: {AppInfo.Version} "
            + $"\nandroid-version: {RuntimeInformation.OSDescription} \nphone-model: {RuntimeInformation.RuntimeIdentifier}";
        UIFloatingMessagePage.Show("کپی شد");
    }
}
