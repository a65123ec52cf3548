"""Cuts Noto Sans SC down to the characters the game can show. See content/fonts/README.md."""
import sys
from pathlib import Path

from fontTools import subset

WEIGHTS = {
    "Display.ttf": "500Medium/NotoSansSC_500Medium.ttf",
    "Body-Bold.ttf": "800ExtraBold/NotoSansSC_800ExtraBold.ttf",
}
PINYIN = "āáǎàēéěèīíǐìōóǒòūúǔùüǖǘǚǜêńňǹḿɑɡ"
SIGNS = "¥￥×·…—–‘’“”•°©✓★☆←↑→↓−\u00a0"


def gb2312():
    pairs = (bytes((row, cell)) for row in range(0xA1, 0xF8) for cell in range(0xA1, 0xFF))
    return "".join(pair.decode("gb2312", "ignore") for pair in pairs)


def main(package):
    code_points = {*map(ord, gb2312() + PINYIN + SIGNS), *range(0x20, 0x7F), *range(0x3000, 0x3020)}
    options = subset.Options(layout_features=[], hinting=False, name_IDs=["*"], notdef_outline=True)
    for name, source in WEIGHTS.items():
        font = subset.load_font(Path(package, source), options)
        cutter = subset.Subsetter(options)
        cutter.populate(unicodes=code_points)
        cutter.subset(font)
        subset.save_font(font, Path(__file__).parents[2] / "content/fonts" / name, options)


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit("usage: cut.py <folder of the npm package @expo-google-fonts/noto-sans-sc>")
    main(sys.argv[1])
