namespace Tessivane;

public enum UiPageState
{
    Diactive,
    IsActiving,
    Active,
    IsDiactiving,
}
