#!/usr/bin/env python3
"""Reduces the orbiters' relief grids of Mars and the Moon to assets/worlds/shared/<world>-relief.png.

usage: reduce-planet-relief.py mars megt90n000cb.img OUT.png     (MOLA MEGDR, 4 pixels a degree, big-endian metres)
       reduce-planet-relief.py moon ldem_4.img OUT.png            (LOLA LDEM, 4 pixels a degree, little-endian half metres)

Both grids are public domain. Each becomes a picture of 1440 x 720, from 180 W and from the north, whose red channel is
the high byte and whose green channel is the low byte of the height, 0 to 65535 over the world's range in the game (in
steps of 32): red alone reads as a plain height map. The world's heights come from this picture, so replacing it
changes running games.
"""
import array
import struct
import sys
import zlib

COLUMNS, ROWS = 1440, 720  # from 0 degrees eastwards, and from the north pole southwards
PRECISION = 11

# The game's height 0 and the span of its range, in metres: the lowest ground and the world's elevation range.
WORLDS = {
    "mars": dict(byteorder="big", metres_per_unit=1.0, floor=-8000, span=30000),
    "moon": dict(byteorder="little", metres_per_unit=0.5, floor=-8900, span=18100),
}


def read_grid(path, byteorder, metres_per_unit):
    with open(path, "rb") as file:
        grid = array.array("h", file.read())
    if len(grid) != COLUMNS * ROWS:
        sys.exit(f"{path} holds {len(grid)} values, not {COLUMNS * ROWS}")
    if sys.byteorder != byteorder:
        grid.byteswap()
    return [value * metres_per_unit for value in grid]


def level(metres, floor, span):
    # Eleven bits are an eighth of a step of the game's height maps: fine enough for smooth slopes, and small.
    steps = (1 << PRECISION) - 1
    return max(0, min(steps, round((metres - floor) / span * steps))) << (16 - PRECISION)


def reduce_row(grid, y, floor, span):
    # The game's maps begin at 180 W, half way round from the grid's first column.
    row = grid[y * COLUMNS : (y + 1) * COLUMNS]
    return [level(row[(x + COLUMNS // 2) % COLUMNS], floor, span) for x in range(COLUMNS)]


def chunk(kind, body):
    return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))


def filtered(row, above):
    # Each row takes the filter that leaves the smallest differences, as PNG encoders usually choose.
    def paeth(a, b, c):
        p = a + b - c
        pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
        return a if pa <= pb and pa <= pc else b if pb <= pc else c

    left = [0, 0, 0] + row[:-3]
    upper_left = [0, 0, 0] + above[:-3]
    choices = [
        (1, [(x - a) % 256 for x, a in zip(row, left)]),
        (2, [(x - b) % 256 for x, b in zip(row, above)]),
        (4, [(x - paeth(a, b, c)) % 256 for x, a, b, c in zip(row, left, above, upper_left)]),
    ]
    kind, body = min(choices, key=lambda choice: sum(min(v, 256 - v) for v in choice[1]))
    return bytes([kind] + body)


def write_png(path, rows):
    pixels = [[byte for value in row for byte in (value >> 8, value & 255, 0)] for row in rows]
    above, data = [0] * (COLUMNS * 3), []
    for row in pixels:
        data.append(filtered(row, above))
        above = row
    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", COLUMNS, ROWS, 8, 2, 0, 0, 0)))
        file.write(chunk(b"IDAT", zlib.compress(b"".join(data), 9)) + chunk(b"IEND", b""))


if __name__ == "__main__":
    if len(sys.argv) != 4 or sys.argv[1] not in WORLDS:
        sys.exit(__doc__)
    world = WORLDS[sys.argv[1]]
    source = read_grid(sys.argv[2], world["byteorder"], world["metres_per_unit"])
    write_png(sys.argv[3], [reduce_row(source, y, world["floor"], world["span"]) for y in range(ROWS)])
