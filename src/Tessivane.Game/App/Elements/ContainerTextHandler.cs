namespace Tessivane;

/// <summary>Gives some labels the red outline and others the green.</summary>
public sealed class ContainerTextHandler(Label[] redOutlineText, Label[] greenOutlineText) : Component
{
    protected override void OnStart()
    {
        Array.ForEach(redOutlineText, text => RtlTextHandler.CreateRedOutLine(text));
        Array.ForEach(greenOutlineText, RtlTextHandler.CreateGreenOutLine);
    }
}
