/*
 * Pins down the stored form of records on two levels: the JSON that RecordJson writes and reads,
 * and the binary file that RecordCodec and Nrbf put around text and lists. Whole encoding is the
 * yardstick for encoding into a stream, where an IJsonMembers may supply a large member piece by
 * piece. The remaining checks feed in foreign, cut and altered input, for which
 * InvalidDataException is the only failure allowed. All tests share one codec setup, and Keys
 * turns a record into its stored key names.
 */
using System.Text;
using System.Text.Json;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Tests.Saves;

public sealed class RecordFormatTests
{
    /// <summary>
    /// Holds for the two strings given to _codec and for SaveProgress(3, 0, 1) alone; a change to
    /// either needs a new answer.
    /// </summary>
    const string KnownAnswer =
        "tgvXDDVzh7iuboHzROZKBEbpPFzWTV6fx3C6rV6xirT77hxnvHosKdo7HyQWla3Xj/QQK9G4wt3kte3/mK7Sl1yAPkJjSLgMcI98LATtgNI=";

    readonly RecordCodec _codec = new(new SaveEncryptor("0123456789abcdef", "saltsalt10"));

    [Fact]
    public void ARecordBecomesTheBytesThatOtherToolsMake()
    {
        // The last byte, 0x6C, is the length of KnownAnswer, 108 characters; 0x0B after the text
        // ends the file.
        var head = Convert.FromHexString("0001000000FFFFFFFF010000000000000006010000006C");
        byte[] file = [.. head, .. Encoding.ASCII.GetBytes(KnownAnswer), 0x0B];

        Assert.Equal(file, _codec.Encode(new SaveProgress(3, 0, 1)));
        // Bytes after the end mark must not disturb reading, hence the extra 1, 2, 3.
        Assert.Equal(new SaveProgress(3, 0, 1), _codec.Decode<SaveProgress>([.. file, 1, 2, 3]));
    }

    [Fact]
    public void AFileWrittenAsItIsMadeHasTheSameBytes()
    {
        // Long enough for many pieces, with characters of two to four bytes across their borders; then a small one after it.
        var large = new SaveObjectUi { challengeName = string.Concat(Enumerable.Repeat("Zürich–東京🛫", 9000)) };
        foreach (var record in new[] { large, new SaveObjectUi { challengeName = "Alps" } })
        {
            // Both records pass through the same codec, so anything left over from the large one
            // would show up in the small one's bytes.
            using var file = new MemoryStream();
            _codec.Encode(record, file);
            Assert.Equal(_codec.Encode(record), file.ToArray());
        }
    }

    [Fact]
    public void AGameWrittenAsItIsMadeIsNeverHeldWhole()
    {
        // Some 8 MB of JSON in one member, written in pieces as the auto-save writes its passengers.
        const int Count = 1_000_000;
        var whole = _codec.Encode(new SaveObject { UnlockedCountries = [.. Enumerable.Range(0, Count)] });
        // Given its full capacity before the count starts, the stream does not grow later, and its
        // buffer stays out of the measured allocation.
        using var file = new MemoryStream(whole.Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _codec.Encode(new SaveObject(), file, new ManyCountries(Count));
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(whole, file.ToArray());
        // The limit is 1 MiB, well below the finished file, so holding the whole text even once
        // would exceed it.
        Assert.InRange(made, 0, 1 << 20);
    }

    [Fact]
    public void AGameThatChangesWhileItIsWrittenIsRefused()
    {
        // The file gives the text's length before the text; a text of another length would make it unreadable.
        using var file = new MemoryStream();
        // From a count of 5, the first writing gives 0 to 5 and the next 0 to 6, so the two texts
        // differ in length.
        Assert.Throws<InvalidDataException>(() => _codec.Encode(new SaveObject(), file, new ManyCountries(5, growing: true)));
    }

    /// <summary>Writes the unlocked countries as 0, 1, 2 and on, flushing as it goes, and one more at each write if growing.</summary>
    sealed class ManyCountries(int count, bool growing = false) : IJsonMembers
    {
        /// <summary>
        /// False leaves the member to the record's own value; true means that its value has been
        /// written here in full.
        /// </summary>
        public bool TryWrite(string member, Utf8JsonWriter json)
        {
            if (member != nameof(SaveObject.UnlockedCountries))
                return false;

            count += growing ? 1 : 0;
            json.WriteStartArray();
            for (var country = 0; country < count; country++)
            {
                json.WriteNumberValue(country);
                // Flushing beyond 16,384 pending bytes keeps the writer's buffer small however
                // many countries follow.
                if (json.BytesPending > 16 << 10)
                    json.Flush();
            }

            json.WriteEndArray();
            return true;
        }
    }

    [Fact]
    public void RecordsKeepTheirStoredKeysAndNoOthers()
    {
        // Positions are checked along with names, so inserting, removing or moving a key before a
        // checked one fails here.
        var challenge = Keys(new SaveObjectUi());
        Assert.Equal((49, "SaveEdited", "editorEvents", "authorName"), (challenge.Length, challenge[0], challenge[35], challenge[^1]));
        var game = Keys(new SaveObject());
        Assert.Equal(("OpenedCities", "pairEventTime", "BalancerCoefficient"), (game[0], game[35], game[70]));
        Assert.Equal(["ticks", "saveNames", "progress", "ChallengeID"], Keys(new SaveInfo()));
        // The slot decides the place in events: AddMoney fills index 3 of nine, and the others
        // stay empty strings.
        Assert.Equal(
            """{"time":5,"events":["","","","70","","","","",""],"eventCode":"","targetContries":[],"targetTime":0,"countryRandomTarget":"","openWithCapital":false,"messageDictionary":[]}""",
            RecordJson.Write(EditorEvent.At(5, EventSlot.AddMoney, "70")));
    }

    [Fact]
    public void AbsentKeysKeepTheirDefaultsAndUnknownOnesAreSkipped()
    {
        // Unknown keys may hold anything, even null or 1e999, which would be out of range for a
        // known number. The events list stops after two places; "Peru" in the second makes the
        // kind OpenCountry, and a slot without text reads as empty.
        var challenge = RecordJson.Read<SaveObjectUi>(
            """{"later":[{}],"challengeName":"Ω","gone":null,"editorEvents":[{"events":["","Peru"],"note":[null,1e999]}]}""");

        Assert.Equal(("Ω", "", 0), (challenge.NameIn(3), challenge.startCountry, challenge.winCountryStrings.Count));
        Assert.Equal((EventSlot.OpenCountry, ""), (challenge.editorEvents[0].Kind, challenge.editorEvents[0][EventSlot.RandomEvent]));
    }

    /// <summary>
    /// Covers empty text, a top level that is no object, null for a known string or list entry,
    /// text for a number, a number beyond 32 bits and half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"challengeName":null}""")]
    [InlineData("""{"editorEvents":[null]}""")]
    [InlineData("""{"number":"many"}""")]
    [InlineData("""{"number":99999999999}""")]
    [InlineData("""{"challengeName":"\ud800"}""")]
    public void JsonThatIsNoRecordIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => RecordJson.Read<SaveObjectUi>(json));

    [Fact]
    public void ACutOrMutatedFileIsRefusedOrReadButNeverThrowsAnythingElse()
    {
        var challenge = new SaveObjectUi { challengeName = "Alps", editorEvents = [EditorEvent.At(5, EventSlot.Message, "Hello")] };
        Damage(_codec.Encode(challenge), file => _codec.Decode<SaveObjectUi>(file));
        Damage(Nrbf.WriteList(["12.5Alps", "7Andes"]), file => Nrbf.ReadList(file));
        Damage(
            _codec.Encode(new SaveObject { challenge_id = 5, randomCode = "1Alps", UnlockedCountries = [3, 4] }),
            file => _codec.DecodeStreamed(new MemoryStream(file), long.MaxValue, GameFacts.Read));
        Damage(
            Encoding.UTF8.GetBytes(RecordJson.Write(challenge)),
            json => RecordJson.Read<SaveObjectUi>(Encoding.UTF8.GetString(json)));

        // The fixed seed makes a failure repeatable. Each of 500 rounds tries one cut and one
        // changed byte: the first 250 walk through the positions from the start, wrapping in short
        // files, and the rest pick them at random.
        static void Damage(byte[] sound, Action<byte[]> read)
        {
            var random = new Random(1);
            for (var i = 0; i < 500; i++)
            {
                // Next stays below the length, so at least one byte is missing, and the cut may
                // leave nothing at all.
                Assert.Throws<InvalidDataException>(() => read(sound[..random.Next(sound.Length)]));
                byte[] mutated = [.. sound];
                mutated[i < 250 ? i % sound.Length : random.Next(sound.Length)] = (byte)random.Next(256);
                // A changed byte can still give a readable record, or even equal the old byte, so
                // success is accepted too.
                Assert.True(Record.Exception(() => read(mutated)) is null or InvalidDataException);
            }
        }
    }

    [Fact]
    public void AListMayHaveSpareCapacityButNotMoreThanItsFileCouldFill()
    {
        // The stream ends with the array's length, one string of one letter (7 bytes) and the end mark.
        static byte[] WithSpare(int places)
        {
            var file = Nrbf.WriteList(["a"]);
            // One record of five bytes stands for any number of nulls, so a tiny file can claim a
            // huge array.
            byte[] nulls = [0x0E, .. BitConverter.GetBytes(places)];
            // The last 12 bytes are the length (4), the string (7) and the end mark (1). With 3
            // places the length becomes 4, for "a" and three nulls, while the list's own count
            // stays 1.
            return [.. file[..^12], .. BitConverter.GetBytes(1 + places), .. file[^8..^1], .. nulls, 0x0B];
        }

        Assert.Equal(["a"], Nrbf.ReadList(WithSpare(3)));
        Assert.Throws<InvalidDataException>(() => Nrbf.ReadList(WithSpare(2_000_000_000)));
        // A file holding a string is refused as a list, and in the next line a list as a string.
        Assert.Throws<InvalidDataException>(() => Nrbf.ReadList(_codec.Encode(new SaveProgress())));
        Assert.Throws<InvalidDataException>(() => Nrbf.ReadString(Nrbf.WriteList(["a"])));
    }

    /// <summary>
    /// EnumerateObject follows the order of the text, which is what lets callers check positions.
    /// </summary>
    static string[] Keys<T>(T record) =>
        [.. JsonElement.Parse(RecordJson.Write(record)).EnumerateObject().Select(member => member.Name)];
}
