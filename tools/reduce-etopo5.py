#!/usr/bin/env python3
"""Reduces NOAA's ETOPO5 grid to assets/worlds/shared/earth-relief.png.

usage: reduce-etopo5.py etopo5.cdf OUT.png     (the grid is in Debian's package ferret-datasets)

Grey 128 and above is land. The distance from mid-grey is the square root of the height or depth, which keeps the
detail near the shore. Earth's heights come from this picture, so replacing it changes running games.
"""
import array
import math
import struct
import sys
import zlib

COLUMNS, ROWS = 4320, 2161  # from 0 degrees eastwards, and from the south pole northwards
WIDTH, HEIGHT = 2048, 1024
SPAN_METRES = 10000


def read_grid(path):
    # The relief is the file's last variable: big-endian floats, in metres.
    with open(path, "rb") as file:
        grid = array.array("f", file.read()[-COLUMNS * ROWS * 4 :])
    if sys.byteorder == "little":
        grid.byteswap()
    return grid


def grey(metres):
    steps = min(127, int(math.sqrt(abs(metres) / SPAN_METRES) * 127.5))
    return 128 + steps if metres > 0 else 127 - steps


def reduce_row(grid, y):
    south = int((HEIGHT - 1 - y + 0.5) * (ROWS - 1) / HEIGHT)
    for x in range(WIDTH):
        west = int((x + 0.5) * COLUMNS / WIDTH) + COLUMNS // 2
        block = [grid[row * COLUMNS + column % COLUMNS] for row in (south, south + 1) for column in (west, west + 1)]
        yield grey(sum(block) / len(block))


def chunk(kind, body):
    return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))


def write_png(path, rows):
    differences = b"".join(b"\1" + bytes((b - a) % 256 for a, b in zip([0] + row, row)) for row in rows)
    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", WIDTH, HEIGHT, 8, 0, 0, 0, 0)))
        file.write(chunk(b"IDAT", zlib.compress(differences, 9)) + chunk(b"IEND", b""))


if __name__ == "__main__":
    source = read_grid(sys.argv[1])
    write_png(sys.argv[2], [list(reduce_row(source, y)) for y in range(HEIGHT)])
