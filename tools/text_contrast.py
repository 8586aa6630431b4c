#!/usr/bin/env python3
"""Contrast of a label against what is right behind it, measured from a screenshot.

    python3 tools/text_contrast.py SHOT.png X Y W H [--text RRGGBB] [--ring N]

Inside the box (screen pixels), the glyphs are the pixels near the text colour (white unless told). What is
behind them is read N pixels out from the glyphs (2 unless told): the outline, the shadow or the plate there.
Prints both colours' relative luminance and their contrast ratio as WCAG defines it, (L1 + 0.05) / (L2 + 0.05),
for the median of the pixels behind and for the tenth of them nearest the text's own luminance (the worst spots).
Reads 8-bit RGB or RGBA PNG files, as the game's --screenshot and the xwd converter write them.
"""

import argparse
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG file")
    pos, idat, width, height, channels = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        chunk = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", chunk)
            if depth != 8 or colour not in (2, 6) or interlace:
                sys.exit(f"{path}: only 8-bit RGB or RGBA, not interlaced")
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += chunk
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, previous, offset = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[offset], bytearray(raw[offset + 1:offset + 1 + stride])
        offset += 1 + stride
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + ((left + up) >> 1)) & 255
            elif kind == 4:
                guess = left + up - corner
                near = min((abs(guess - left), 0, left), (abs(guess - up), 1, up), (abs(guess - corner), 2, corner))[2]
                line[i] = (line[i] + near) & 255
        rows.append([tuple(line[x * channels:x * channels + 3]) for x in range(width)])
        previous = line
    return width, height, rows


def luminance(rgb):
    def channel(value):
        c = value / 255.0
        return c / 12.92 if c <= 0.03928 else ((c + 0.055) / 1.055) ** 2.4
    r, g, b = (channel(v) for v in rgb)
    return 0.2126 * r + 0.7152 * g + 0.0722 * b


def ratio(a, b):
    high, low = max(a, b), min(a, b)
    return (high + 0.05) / (low + 0.05)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("shot")
    parser.add_argument("box", nargs=4, type=int, metavar=("X", "Y", "W", "H"))
    parser.add_argument("--text", default="FFFFFF", help="the label's colour, RRGGBB")
    parser.add_argument("--ring", type=int, default=2, help="how many pixels out from the glyphs to read what is behind")
    parser.add_argument("--near", type=float, default=40.0, help="how close to the text colour a glyph pixel is")
    args = parser.parse_args()

    width, height, rows = read_png(args.shot)
    x0, y0, w, h = args.box
    text = tuple(int(args.text[i:i + 2], 16) for i in (0, 2, 4))

    def near_text(rgb):
        return sum((a - b) ** 2 for a, b in zip(rgb, text)) <= args.near ** 2

    box = [(x, y) for y in range(max(0, y0), min(height, y0 + h)) for x in range(max(0, x0), min(width, x0 + w))]
    glyph = {(x, y) for x, y in box if near_text(rows[y][x])}
    if not glyph:
        sys.exit("no pixel of the text colour in the box")

    def within(x, y, reach):
        return any((x + dx, y + dy) in glyph for dx in range(-reach, reach + 1) for dy in range(-reach, reach + 1))

    behind = [rows[y][x] for x, y in box if (x, y) not in glyph and within(x, y, args.ring) and not within(x, y, args.ring - 1)]
    if not behind:
        sys.exit("nothing behind the glyphs inside the box")

    text_lum = sorted(luminance(rows[y][x]) for x, y in glyph)[len(glyph) // 2]
    behind_lum = sorted(luminance(rgb) for rgb in behind)
    median = behind_lum[len(behind_lum) // 2]
    # The worst spots lie nearest the text's own luminance: the brightest for light text, the darkest for dark.
    worst = behind_lum[int(len(behind_lum) * 0.9)] if text_lum > median else behind_lum[len(behind_lum) // 10]
    print(f"glyph pixels {len(glyph)}, behind {len(behind)}: text L={text_lum:.3f}, behind L={median:.3f} (worst tenth {worst:.3f})")
    print(f"contrast {ratio(text_lum, median):.2f}:1 (worst tenth {ratio(text_lum, worst):.2f}:1)")


if __name__ == "__main__":
    main()
