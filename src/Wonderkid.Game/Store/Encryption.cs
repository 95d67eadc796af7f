using System.Security.Cryptography;
using System.Text;

namespace Wonderkid.Game.Store;

/// <summary>The save cipher. It keeps saves from casual editing; it is no protection for secrets.</summary>
public static class Encryption
{
    const string DefaultSaveKey = "70418253960147382951604827315096";

    /// <summary>32 ASCII digits. Saves written under one key cannot be read under another.</summary>
    public static string SaveKey => Settings.Text("save-key", DefaultSaveKey);

    public static string Encrypt(string toEncrypt, string password)
    {
        if (VTGameManager.Current is { Enable_Encryption: false })
            return toEncrypt;
        using var aes = Cipher(password);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>Plain JSON passes unchanged; anything else that is no cipher text under this key throws.</summary>
    public static string Decrypt(string toDecrypt, string password)
    {
        if (toDecrypt is "" or ['[' or '{', ..])
            return toDecrypt;
        using var aes = Cipher(password);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(toDecrypt), PaddingMode.PKCS7));
    }

    public static bool IsFileContentNotEmpty(string path) => Storage.Read(path) is { Length: > 0 };

    static Aes Cipher(string password)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(password);
        return aes;
    }
}
