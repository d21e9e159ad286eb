#include "Planet/Globe.vert"
