#!/usr/bin/env python3
"""Cuts the Noto Sans JP, KR and SC fonts down to each language's common characters and those the game uses.

Usage: cut_fonts.py NODE_MODULES
where NODE_MODULES holds the npm packages @expo-google-fonts/noto-sans-jp, -kr and -sc. Needs fontTools.
"""
import csv
import sys
from itertools import product
from pathlib import Path

from fontTools import subset

CONTENT = Path(__file__).resolve().parents[2] / "content"

# Font, language, its national encoding, and the lead bytes of that encoding's signs and everyday characters.
FONTS = [
    ("JP", "Japanese", "euc_jp", [*range(0xA1, 0xA6), *range(0xB0, 0xD0)]),
    ("KR", "Korean", "euc_kr", [0xA1, 0xA4, *range(0xB0, 0xC9)]),
    ("SC", "Chinese", "gb2312", [0xA1, 0xA3, *range(0xB0, 0xD8)]),
]
WEIGHTS = [(500, "Medium"), (700, "Bold")]


def common(encoding, leads):
    return "".join(bytes([lead, trail]).decode(encoding, "ignore") for lead in leads for trail in range(0xA1, 0xFF))


def used(language):
    texts = [path.read_text("utf-8") for path in (CONTENT / "languages").glob(f"{language}.json")]
    for table in ("countries.csv", "cities.csv"):
        with open(CONTENT / "geodata" / table, encoding="utf-8", newline="") as rows:
            texts += [row[language] for row in csv.DictReader(rows)]
    return "".join(texts)


for (font, language, encoding, leads), (number, weight) in product(FONTS, WEIGHTS):
    source = Path(sys.argv[1], f"@expo-google-fonts/noto-sans-{font.lower()}/{number}{weight}/NotoSans{font}_{number}{weight}.ttf")
    options = subset.Options(hinting=False, layout_features=["kern"])
    face = subset.load_font(str(source), options)
    cutter = subset.Subsetter(options)
    cutter.populate(text=common(encoding, leads) + used(language))
    cutter.subset(face)
    subset.save_font(face, str(CONTENT / "fonts" / f"NotoSans{font}-{weight}.ttf"), options)
