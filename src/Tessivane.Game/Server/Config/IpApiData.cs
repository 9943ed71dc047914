namespace Tessivane;

public sealed record IpApiData(string Country = "");
