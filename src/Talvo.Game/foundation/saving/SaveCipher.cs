using System.Security.Cryptography;
using System.Text;

namespace Talvo.Game;

/// <summary>
/// Encrypts the save file's lines one by one with AES-256 in CBC mode. The password ships with the game, so this discourages
/// editing a save and keeps no secret. Saves in players' hands fix every detail of it.
/// </summary>
internal sealed class SaveCipher(string password, string initVector)
{
    private const int KeyBits = 256;
    private const int Iterations = 100;

    private readonly byte[] _key = DeriveKey(password);
    private readonly byte[] _vector = Encoding.ASCII.GetBytes(initVector);

    public string Encrypt(string text)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), _vector));
    }

    /// <exception cref="FormatException">The line is not one that <see cref="Encrypt"/> made.</exception>
    public string Decrypt(string line)
    {
        try
        {
            using var aes = CreateAes();
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(line), _vector));
        }
        catch (CryptographicException fault)
        {
            throw new FormatException("A line does not decrypt.", fault);
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }

    // PBKDF1 without salt, stretched past one digest by hashing the last round again behind the digit 1.
    private static byte[] DeriveKey(string password)
    {
        var seed = Encoding.UTF8.GetBytes(password);
        for (var round = 1; round < Iterations; round++)
        {
            seed = Hash(seed);
        }

        byte[] key = [.. Hash(seed), .. Hash([(byte)'1', .. seed])];
        return key[..(KeyBits / 8)];
    }

    private static byte[] Hash(byte[] data) => CryptographicOperations.HashData(HashAlgorithmName.SHA1, data);
}
