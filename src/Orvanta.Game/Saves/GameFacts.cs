using System.Text.Json;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// What the menus ask of a saved game without loading it: which mode or challenge it is of, how far it came, and the file and
/// the version of its challenge. They are read as the text is decrypted, for a late game would take the memory of several.
/// </summary>
public sealed record GameFacts(int ChallengeId, int UnlockedCountries, string FileName, string RandomCode)
{
    // A game's texts are names; a token far longer is in no save that the game wrote, and is not worth the memory.
    const int LongestToken = 1 << 20;
    const int PieceBytes = 64 << 10;

    /// <exception cref="InvalidDataException">The text is not the JSON of a game, as far as its facts show.</exception>
    public static GameFacts Read(TextDecryption text)
    {
        var buffer = new byte[PieceBytes];
        var (filled, state, facts) = (0, default(JsonReaderState), new Picking());
        try
        {
            for (var isLast = false; !isLast;)
            {
                var read = 0;
                while (buffer.Length - filled >= TextDecryption.LeastBytes && (read = text.Read(buffer.AsSpan(filled))) > 0)
                    filled += read;
                isLast = read == 0;

                var reader = new Utf8JsonReader(buffer.AsSpan(0, filled), isLast, state);
                while (reader.Read())
                    facts.Take(ref reader);
                (state, filled) = (reader.CurrentState, Keep(ref buffer, filled, (int)reader.BytesConsumed));
            }
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }

        return facts.Result();
    }

    /// <summary>
    /// Moves what the reader left, a token cut by the piece's end, to the front; a buffer that would then have no room for
    /// the decryption grows.
    /// </summary>
    static int Keep(ref byte[] buffer, int filled, int consumed)
    {
        var left = filled - consumed;
        buffer.AsSpan(consumed, left).CopyTo(buffer);
        if (buffer.Length - left < TextDecryption.LeastBytes)
        {
            if (buffer.Length >= LongestToken)
                throw new InvalidDataException("A value is too long.");
            Array.Resize(ref buffer, buffer.Length * 2);
        }

        return left;
    }

    /// <summary>The facts among the record's own members, whatever their order; the members of what it holds are passed over.</summary>
    sealed class Picking
    {
        int? _challengeId;
        int _countries;
        string _fileName = "";
        string _randomCode = "";
        string? _member;
        bool _isCounting;

        public void Take(ref Utf8JsonReader json)
        {
            switch (json.CurrentDepth, json.TokenType)
            {
                case (1, JsonTokenType.PropertyName):
                    _member = json.GetString();
                    return;
                case (1, JsonTokenType.StartArray):
                    _isCounting = _member == nameof(SaveObject.UnlockedCountries);
                    _countries = _isCounting ? 0 : _countries;
                    return;
                case (1, JsonTokenType.EndArray):
                    _isCounting = false;
                    return;
                case (2, JsonTokenType.Number) when _isCounting:
                    _countries++;
                    return;
                case (1, _):
                    Member(ref json);
                    return;
            }
        }

        public GameFacts Result() =>
            _challengeId is { } id ? new(id, _countries, _fileName, _randomCode) : throw new InvalidDataException("It is no game.");

        void Member(ref Utf8JsonReader json)
        {
            var isText = json.TokenType == JsonTokenType.String;
            switch (_member)
            {
                case nameof(SaveObject.challenge_id):
                    _challengeId = json.TokenType == JsonTokenType.Number && json.TryGetInt32(out var id)
                        ? id
                        : throw new JsonException("The challenge id is no number.");
                    break;
                case nameof(SaveObject.fileName):
                    _fileName = isText ? json.GetString()! : throw new JsonException("The file name is no text.");
                    break;
                case nameof(SaveObject.randomCode):
                    _randomCode = isText ? json.GetString()! : throw new JsonException("The code is no text.");
                    break;
            }
        }
    }
}
