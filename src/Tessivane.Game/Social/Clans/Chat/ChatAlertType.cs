namespace Tessivane;

public enum ChatAlertType
{
    JoinedClan,
    LeftClan,
    Promoted,
    CreatedClan,
    KickedFromClan,
}
