using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Saves;

/// <summary>The codes of the challenges that were re-saved and not started since; games saved from them are out of date.</summary>
public sealed class EditedChallenges(DataFolder data, Log log)
{
    readonly string _path = data.PathOf("/PlayerSaves/EditedChallengesCode.dat");

    /// <summary>Games without a challenge have the empty code, so that one never counts.</summary>
    public bool Contains(string code) => code.Length > 0 && Read().Contains(code);

    public void SaveEditedChallengeCode(string code)
    {
        var codes = Read();
        if (code.Length > 0 && !codes.Contains(code))
            Write([.. codes, code]);
    }

    public void RemoveEditedChallengeCode(string code)
    {
        var codes = Read();
        if (codes.Remove(code))
            Write(codes);
    }

    List<string> Read() => log.TryRead(_path, Nrbf.ReadList) ?? [];

    void Write(List<string> codes) => log.TryWrite(_path, () => Nrbf.WriteList(codes));
}
