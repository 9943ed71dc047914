/*
 * Lets a player edit the settings of a clan and shows each change at once. Flag, Open and
 * RequiredLevel hold the values, and their setters also refresh the preview and the steppers, so
 * setting a property is enough to keep the display right. The arrows and the flag picker change
 * these same properties. Nothing is sent from here: the create tab and the edit popup read the
 * values when the player confirms.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Editing;

/// <summary>What both the founder and the leader of a clan set: flag, description, whether it is open, and the level it asks for.</summary>
public sealed class ClanForm : Row
{
    public const float FieldWidth = 800;

    /// <summary>
    /// Levels are multiples of this, apart from the opening level.
    /// </summary>
    private const int LevelStep = 50;

    private readonly UIClanFlagItem _preview = new(330);
    private FlagPicker? _picker;

    /// <param name="name">Goes above the description.</param>
    public ClanForm(Widget name) : base(gap: 40, across: Align.Stretch)
    {
        // Both steppers must exist before the defaults below are set, because the setters of Open
        // and RequiredLevel write to them. Either arrow of Status does the same, as there are only
        // two states.
        Status = new Stepper(SwitchClanStatus, SwitchClanStatus);
        Level = new Stepper(PrevRequiredLevel, NextRequiredLevel);
        (Flag, Open, RequiredLevel, Description.MaxLength) = (default, true, ClanSettings.OpeningLevel, ServerLimits.GroupDescription);
        this.With(
            new Column(gap: 24) { _preview, Buttons.Secondary("تغییر پرچم", 92).OnClick(EditFlag) }.InWell().Wide(400),
            new Column(gap: 12, across: Align.Stretch)
            {
                Captioned("نام تیم", name),
                Captioned("توضیحات تیم", Description),
                new Row(gap: 24) { Captioned("نوع تیم", Status).Growing(), Captioned("مرحلهٔ لازم", Level).Growing() },
            }.Wide(FieldWidth));
    }

    public TextField Description { get; } = Fields.Paragraph("تیمت رو توی چند کلمه معرفی کن", FieldWidth, 150);

    public Stepper Status { get; }

    public Stepper Level { get; }

    /// <summary>
    /// Stores the flag first and then draws the preview from its code.
    /// </summary>
    public ClanFlag Flag { get; set => _preview.SetData((field = value).Code); }

    public bool Open { get; set => Status.Text = ClanSummary.StatusText(field = value); }

    /// <summary>Runs 35, 50, 100, 150 and so on.</summary>
    public int RequiredLevel
    {
        // The setter also closes the Previous arrow at the opening level: at 35 there is nothing
        // lower, at 50 there is.
        get;
        set => (field, Level.Text, Level.Previous.Interactable) = (value, Numbers.Plain(value), value > ClanSettings.OpeningLevel);
    }

    public void SetData(ServerGroup clan)
    {
        (Description.Text, Flag, Open) = (clan.Description, ClanFlag.GetFlagIndecies(clan) ?? default, clan.Open);
        // A clan without settings counts as asking for the opening level.
        RequiredLevel = clan.Settings?.RequiredLevel ?? ClanSettings.OpeningLevel;
        AllowNextAbove(RequiredLevel + LevelStep);
    }

    private static Column Captioned(string caption, Widget field) =>
        new(gap: 2, across: Align.Stretch) { Parts.Caption(caption).Padded(0, 16), field };

    private void SwitchClanStatus() => Open = !Open;

    private void NextRequiredLevel()
    {
        // Has to come before the change, as it reckons from the old level: going from 100 to 150,
        // the arrow stays open only for a player above 150.
        AllowNextAbove(RequiredLevel + LevelStep);
        // The first step fills up to a multiple instead of adding 50: 35 becomes 50, not 85, and
        // then 100 follows.
        RequiredLevel = RequiredLevel < LevelStep ? LevelStep : RequiredLevel + LevelStep;
    }

    private void PrevRequiredLevel()
    {
        AllowNextAbove(RequiredLevel - LevelStep);
        // From 100 this gives 50; from 50 it would give 0, which is raised to the opening level of
        // 35.
        RequiredLevel = Math.Max(ClanSettings.OpeningLevel, RequiredLevel - LevelStep);
    }

    /// <summary>
    /// The player's level must be strictly above the given one.
    /// </summary>
    private void AllowNextAbove(int level) => Level.Next.Interactable = ProfileHelper.Profile.Level.LevelNumber > level;

    private void EditFlag()
    {
        // Made on first use and then kept. Select runs at each opening, so a choice left
        // unconfirmed last time gives way to the form's current flag.
        _picker ??= new FlagPicker(flag => Flag = flag);
        _picker.Show(this);
        _picker.Select(Flag);
    }
}
