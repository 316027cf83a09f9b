namespace Kest;

/// <summary>
/// Deployment settings of the encrypted preference store and the key pairs. Entries on a device can be read only
/// with the key and IV they were written with, so an installation keeps one pair for good.
/// </summary>
/// <param name="StoreKey">Eight ASCII digits whose UTF-8 bytes are the DES key.</param>
/// <param name="StoreIv">Eight ASCII digits whose UTF-8 bytes are the DES initialisation vector.</param>
/// <param name="KeyFolder">The player's folder, under which RSA key pairs are kept; none until the start-up sets it.</param>
public sealed record CipherSettings(string StoreKey = "48273615", string StoreIv = "90517364", string? KeyFolder = null);
